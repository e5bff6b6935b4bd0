/*
 * Turns a camera's view of the scene into two draw lists, the lights, the shadow projection and a
 * signature. Gather keeps a fixed order: the lights give the sun, the sun decides which renderers
 * cast shadows, their bounds give the shadow projection, and Sign hashes the result at the end.
 * View compares Signature to decide whether to draw the picture, and ShadowSignature to decide
 * whether to draw the shadow map again.
 */
namespace Stage.Desktop;

/// <summary>
/// Everything that one camera sees in this frame, gathered without touching the device. Reused from frame to frame.
/// </summary>
internal sealed class Shot
{
    private static readonly Material clearDay = new(Shader.Sky);
    /// <summary>
    /// Halves and then shifts by a half, so that -1 to 1 becomes 0 to 1.
    /// </summary>
    private static readonly Matrix4x4 clipToTexture = Matrix4x4.TRS(Vector3.One / 2, Quaternion.Identity, Vector3.One / 2);

    private SceneBlock scene;
    private Signature signature;
    /// <summary>
    /// In the sun's space; null while nothing casts.
    /// </summary>
    private Bounds? casterBounds;
    private bool anyReceiver;

    public Camera Camera { get; private set; } = null!;

    public DrawList Visible { get; } = new();

    public DrawList Casters { get; } = new();

    public Lighting Lighting { get; } = new();

    public Surface? Sky { get; private set; }

    public Surface? Background { get; private set; }

    /// <summary>From the world to the shadow map's clip space; null when there are no shadows.</summary>
    public Matrix4x4? ShadowProjection { get; private set; }

    public ref readonly SceneBlock Scene => ref scene;

    public Signature Signature => signature;

    public Signature ShadowSignature
    {
        get
        {
            var shadows = Casters.Signature;
            shadows.AddValue(scene.WorldToShadow);
            return shadows;
        }
    }

    public bool IsEmpty => Visible.Count == 0 && Sky is null && Background is null;

    public void Gather(Camera camera)
    {
        Camera = camera;
        signature = default;
        // A fresh block also zeroes the last lights and shadow matrix, which later steps write
        // only where they apply. The rays are steps from the centre: the middle of the right edge
        // lies at RayCentre + RayRight.
        scene = new SceneBlock
        {
            ViewProjection = camera.ProjectionMatrix * camera.WorldToCameraMatrix,
            Eye = camera.Transform.Position,
            RayCentre = camera.DirectionThrough(0.5f, 0.5f),
            RayRight = camera.DirectionThrough(1, 0.5f) - camera.DirectionThrough(0.5f, 0.5f),
            RayUp = camera.DirectionThrough(0.5f, 1) - camera.DirectionThrough(0.5f, 0.5f),
        };
        Lighting.Choose(camera, ref scene, ref signature);
        var sun = QualitySettings.Shadows == ShadowQuality.On && QualitySettings.ShadowDistance > 0
            && Lighting.Sun is { CastsShadows: true } light ? light : null;
        var worldToSun = sun is null ? default : Matrix4x4.Rotate(Quaternion.Inverse(sun.Transform.Rotation));
        // Without a sun the mask is 0, so nothing casts and the default matrix goes unused.
        GatherRenderers(sun?.CullingMask ?? 0, worldToSun);
        FitShadows(worldToSun);

        Background = camera.Background is { } background && Surface.HasPicture(background.MainTexture)
            ? Surface.Of(background)
            : null;
        Sky = camera.Clearing.Sky && Background is null ? Surface.Of(RenderSettings.Skybox ?? clearDay) : null;
        Sign();
    }

    private void GatherRenderers(int castingLayers, in Matrix4x4 worldToSun)
    {
        Visible.Clear();
        Casters.Clear();
        (casterBounds, anyReceiver) = (null, false);
        Vector3 eye = scene.Eye;
        // The lists are already empty here, so a camera at a position that is not finite sees no
        // renderers.
        if (!float.IsFinite(eye.SqrMagnitude))
            return;

        var frustum = new Frustum(scene.ViewProjection);
        foreach (var renderer in Renderer.Active)
        {
            var layer = renderer.SceneObject.Layer;
            if (!Camera.Shows(layer) || renderer.CurrentMesh(Camera) is not { VertexCount: > 0 } mesh)
                continue;

            var model = renderer.MeshToWorld;
            var bounds = mesh.Bounds.TransformedBy(model);
            var distance = (bounds.Center - eye).Magnitude;
            // The sum is not finite if either part is not, so one test drops renderers with broken
            // transforms or bounds.
            if (!float.IsFinite(distance + bounds.Extents.SqrMagnitude) || IsTooFar(layer, bounds))
                continue;

            // A renderer out of sight is not skipped, because its shadow may fall into view.
            var isSeen = frustum.Touches(bounds);
            var mayCast = renderer.CastsShadows && (castingLayers >> layer & 1) != 0;
            var castersBefore = Casters.Count;
            var slots = renderer.Slots;
            // Surplus materials or submeshes are ignored: 3 slots on 2 submeshes give 2 items at
            // most.
            for (var slot = 0; slot < Math.Min(slots.Length, mesh.SubMeshCount); slot++)
            {
                if (slots[slot] is not { IsDestroyed: false } material)
                    continue;

                var item = new DrawItem(mesh, slot, Surface.Of(material), model, layer);
                if (isSeen && item.Surface.Shading != Shading.None)
                    Visible.Add(item, renderer.Transform, distance);
                if (mayCast && item.Surface.CastsShadows)
                    Casters.Add(item, renderer.Transform, 0);
                anyReceiver |= isSeen && item.Surface.Shading is Shading.Lit or Shading.ShadowCatcher;
            }

            // Grown once for the mesh, straight from its own box; going by way of the box in the
            // world could make it looser.
            if (Casters.Count > castersBefore)
                GrowCasterBounds(mesh.Bounds.TransformedBy(worldToSun * model));
        }
    }

    private void GrowCasterBounds(Bounds box)
    {
        box.Encapsulate(casterBounds ?? box);
        casterBounds = box;
    }

    private bool IsTooFar(int layer, in Bounds bounds)
    {
        var limit = layer < Camera.LayerCullDistances.Length ? Camera.LayerCullDistances[layer] : 0;
        if (limit <= 0)
            return false;

        // Measured to the nearest point of the box. With a limit of 50, a point 40 ahead and 40
        // aside is too far by distance, about 57, but not by depth, 40.
        var offset = bounds.ClosestPoint(scene.Eye) - (Vector3)scene.Eye;
        return (Camera.LayerCullSpherical ? offset.Magnitude : Vector3.Dot(offset, Camera.Transform.Forward)) > limit;
    }

    private void FitShadows(in Matrix4x4 worldToSun)
    {
        ShadowProjection = null;
        // Shadows that nothing casts, or that nothing in view receives, need no map; View updates
        // none while the projection is null.
        if (casterBounds is not { } casters || !anyReceiver)
            return;

        var box = ShadowFit.Cover(casters, Camera, worldToSun);
        ShadowProjection = ShadowFit.Projection(box) * worldToSun;
        scene.WorldToShadow = clipToTexture * ShadowProjection.Value;
        // One texel as a share of the map, then in world units: a box 100 wide on a map of 2048
        // gives about 0.049. The sun's space is only rotated, so lengths hold.
        scene.ShadowTexel = new Vector4(1, Maths.Max(box.Size.x, box.Size.y), 0, 0) / ShadowFit.MapSize;
    }

    private void Sign()
    {
        // An empty picture looks the same from anywhere.
        if (IsEmpty)
            signature = default;
        else
            signature.AddValue(scene);

        // These count for an empty picture too, which View may replace with the plain background
        // colour.
        var (_, clearsColor, clearsDepth) = Camera.Clearing;
        signature.Add(clearsColor ? 1 : 0, clearsDepth ? 1 : 0);
        signature.AddValue(Camera.BackgroundColor);
        signature.AddValue(Camera.Viewport);
        signature.Add(Visible.Signature);
        // Casters out of view change the picture only through shadows.
        if (ShadowProjection is not null)
            signature.Add(Casters.Signature);
        Sky?.Sign(ref signature);
        Background?.Sign(ref signature);
    }
}
