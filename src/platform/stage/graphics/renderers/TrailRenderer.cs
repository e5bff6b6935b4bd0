/*
 * Records where the object has been and builds a strip of triangles along those points. Each late
 * update may add a point at the end of the list and drops expired ones from the front, so the list
 * stays ordered from oldest to newest. CurrentMesh rebuilds the strip for the camera that asks,
 * into one reused mesh, so a result holds only until the next call.
 */
namespace Stage;

/// <summary>
/// A ribbon along the path that its object took lately, facing the camera. Use <see cref="Shader.UnlitTransparent"/>.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private readonly List<(Vector3 Position, float Time)> points = [];
    private Mesh? ribbon;

    /// <summary>Seconds that a point of the path lasts.</summary>
    public float Lifetime { get; set; } = 1;

    public float StartWidth { get; set; } = 1;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = new(1, 1, 1, 0);

    /// <summary>How far the object moves before a new point is laid.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>Destroys the object once a trail has been drawn and has faded away.</summary>
    public bool AutoDestruct { get; set; }

    public int PositionCount => points.Count;

    /// <summary>
    /// Points are stored in world space; applying the object's transform would move them twice.
    /// </summary>
    internal override Matrix4x4 MeshToWorld => Matrix4x4.Identity;

    private Vector3? LastLaid { get; set; }

    public void Clear()
    {
        points.Clear();
        // Forgetting the last position makes the next late update lay a point wherever the object
        // then is.
        LastLaid = null;
    }

    internal override Mesh? CurrentMesh(Camera? viewer)
    {
        if (points.Count < 2)
            return null;

        var view = viewer?.Transform.Forward ?? Vector3.Forward;
        var vertices = new Vector3[2 * points.Count];
        var colors = new Color32[vertices.Length];
        var triangles = new List<int>();
        for (var i = 0; i < points.Count; i++)
        {
            var age = (Time.Now - points[i].Time) / Lifetime;
            // The direction runs between both neighbours, or to the only one at either end: of
            // three points, the middle one uses the third minus the first.
            var along = points[Math.Min(i + 1, points.Count - 1)].Position - points[Math.Max(i - 1, 0)].Position;
            // With the default widths and lifetime, a point 0.25 seconds old has a width of 0.75,
            // so 0.375 to each side.
            var side = Vector3.Cross(along, view).Normalized * (Maths.Lerp(StartWidth, EndWidth, age) / 2);
            vertices[2 * i] = points[i].Position - side;
            vertices[2 * i + 1] = points[i].Position + side;
            colors[2 * i] = colors[2 * i + 1] = Color.Lerp(StartColor, EndColor, age);
            // Two triangles join each point to the one before: i = 1 gives 0, 1, 2, 2, 1, 3.
            if (i > 0)
                triangles.AddRange([2 * i - 2, 2 * i - 1, 2 * i, 2 * i, 2 * i - 1, 2 * i + 1]);
        }

        ribbon ??= new Mesh();
        ribbon.Vertices = vertices;
        ribbon.Colors = colors;
        ribbon.Triangles = [.. triangles];
        return ribbon;
    }

    protected override void OnLateUpdate()
    {
        var position = Transform.Position;
        if (LastLaid is not { } last || Vector3.Distance(last, position) >= MinVertexDistance)
        {
            points.Add((position, Time.Now));
            LastLaid = position;
        }

        while (points.Count > 0 && Time.Now - points[0].Time > Lifetime)
            points.RemoveAt(0);
        // Tested after the laying step, so the first update does not find the list empty before
        // the trail has begun.
        if (points.Count == 0 && AutoDestruct)
            SceneObject.Destroy();
    }

    protected override void OnDestroyed() => ribbon?.DestroyNow();
}
