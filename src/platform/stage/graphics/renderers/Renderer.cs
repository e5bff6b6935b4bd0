namespace Stage;

/// <summary>Draws a mesh, with one material for each of its sub-meshes.</summary>
public abstract class Renderer : Component
{
    private static readonly ActiveSet<Renderer> active = new();

    [Authored] private Material?[] materials = [];
    private Material? ownMaterial;

    /// <summary>A copy: write the whole array back to change a slot. An empty slot draws nothing.</summary>
    public Material?[] SharedMaterials
    {
        get => [.. materials];
        set => materials = [.. value];
    }

    /// <summary>The first slot.</summary>
    public Material? SharedMaterial
    {
        get => materials.FirstOrDefault();
        set => materials = [value, .. materials.Skip(1)];
    }

    /// <summary>The first slot, replaced on first use by a copy that belongs to this renderer alone.</summary>
    public Material Material
    {
        get
        {
            if (ownMaterial is null || ownMaterial != SharedMaterial)
                Material = SharedMaterial is { } shared ? new Material(shared) : new Material(Shader.Standard);
            return ownMaterial!;
        }
        set => SharedMaterial = ownMaterial = value;
    }

    public bool CastsShadows { get; set; } = true;

    /// <summary>The box around what is drawn, in world space; also while disabled.</summary>
    public Bounds Bounds =>
        CurrentMesh(null) is { } mesh ? mesh.Bounds.TransformedBy(MeshToWorld) : new Bounds(Transform.Position, default);

    /// <summary>Whether the renderer is enabled and in the view of an enabled camera.</summary>
    public bool IsVisible
    {
        get
        {
            if (!EnabledInHierarchy)
                return false;

            foreach (var camera in Camera.Active)
            {
                if (camera.Shows(SceneObject.Layer)
                    && new Frustum(camera.ProjectionMatrix * camera.WorldToCameraMatrix).Touches(Bounds))
                    return true;
            }

            return false;
        }
    }

    internal static ReadOnlySpan<Renderer> Active => active.Items;

    internal ReadOnlySpan<Material?> Slots => materials;

    internal virtual Matrix4x4 MeshToWorld => Transform.LocalToWorldMatrix;

    /// <summary>The mesh as it is now, or null. Some renderers shape it for the camera that looks.</summary>
    internal abstract Mesh? CurrentMesh(Camera? viewer);

    protected override void OnEnabled() => active.Add(this);

    protected override void OnDisabled() => active.Remove(this);
}
