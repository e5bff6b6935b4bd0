namespace Stage;

/// <summary>Up to four bones that move a vertex. The weights add up to 1.</summary>
public record struct BoneWeight(
    int BoneIndex0, float Weight0, int BoneIndex1 = 0, float Weight1 = 0,
    int BoneIndex2 = 0, float Weight2 = 0, int BoneIndex3 = 0, float Weight3 = 0)
{
    public readonly (int Bone, float Weight) this[int slot] => slot switch
    {
        0 => (BoneIndex0, Weight0),
        1 => (BoneIndex1, Weight1),
        2 => (BoneIndex2, Weight2),
        3 => (BoneIndex3, Weight3),
        _ => throw new ArgumentOutOfRangeException(nameof(slot)),
    };
}

/// <summary>
/// Triangles, clockwise when seen from the front, in one sub-mesh for each material slot. The arrays are kept, not copied:
/// after changing one in place, assign it again. A vertex array is empty or as long as <see cref="Vertices"/>.
/// </summary>
public sealed class Mesh : StageObject
{
    private int[][] subMeshes = [[]];
    private TriangleTree? tree;

    public Vector3[] Vertices
    {
        get;
        set
        {
            field = Changed(value);
            RecalculateBounds();
        }
    } = [];

    /// <summary>Without normals, each triangle is lit as a flat face.</summary>
    public Vector3[] Normals { get; set => field = Changed(value); } = [];

    public Vector2[] Uv { get; set => field = Changed(value); } = [];

    /// <summary>Stored only.</summary>
    public Vector2[] Uv2 { get; set; } = [];

    public Color32[] Colors { get; set => field = Changed(value); } = [];

    public BoneWeight[] BoneWeights { get; set => field = Changed(value); } = [];

    /// <summary>For each bone, from the mesh's space to the bone's at rest.</summary>
    public Matrix4x4[] BindPoses { get; set => field = Changed(value); } = [];

    /// <summary>The vertex indices of all sub-meshes. Setting them makes a single sub-mesh.</summary>
    public int[] Triangles
    {
        get => subMeshes.Length == 1 ? subMeshes[0] : [.. subMeshes.SelectMany(indices => indices)];
        set => SetSubMeshes([value]);
    }

    public int VertexCount => Vertices.Length;

    public int SubMeshCount => subMeshes.Length;

    public Bounds Bounds { get; set; }

    /// <summary>Changes whenever the geometry does.</summary>
    public int Version { get; private set; }

    /// <summary>What the graphics device holds for this mesh.</summary>
    internal IDisposable? DeviceResource { get; set; }

    /// <summary>For ray casts; built on first use.</summary>
    internal TriangleTree Tree => tree ??= new TriangleTree(this);

    public int[] GetTriangles(int subMesh) => subMeshes[subMesh];

    public void SetSubMeshes(int[][] triangles) => subMeshes = Changed(triangles);

    public void Clear()
    {
        Vertices = [];
        Normals = [];
        Uv = [];
        Uv2 = [];
        Colors = [];
        BoneWeights = [];
        Triangles = [];
    }

    public void RecalculateBounds() => Bounds = BoundsOf(Vertices);

    /// <summary>Each vertex gets the mean of its triangles' normals, weighted by area.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[VertexCount];
        var indices = Triangles;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var corner = Vertices[indices[i]];
            var normal = Vector3.Cross(Vertices[indices[i + 1]] - corner, Vertices[indices[i + 2]] - corner);
            for (var k = 0; k < 3; k++)
                normals[indices[i + k]] += normal;
        }

        // Not Normalized, which gives zero for the short vectors of small triangles.
        Normals = Array.ConvertAll(normals, sum => sum.Magnitude is > 0 and var length ? sum / length : Vector3.Up);
    }

    /// <summary>Whether every index names a vertex. Other meshes are neither drawn nor hit.</summary>
    internal bool HasValidIndices() => subMeshes.All(indices =>
        indices.Length == 0 || (VertexCount > 0 && !indices.AsSpan().ContainsAnyExceptInRange(0, VertexCount - 1)));

    internal static Bounds BoundsOf(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
            return default;

        var min = points[0];
        var max = min;
        foreach (var point in points)
        {
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }

        return new Bounds((min + max) * 0.5f, max - min);
    }

    protected override void Release()
    {
        DeviceResource?.Dispose();
        DeviceResource = null;
        Clear();
    }

    private T Changed<T>(T value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Version++;
        tree = null;
        return value;
    }
}
