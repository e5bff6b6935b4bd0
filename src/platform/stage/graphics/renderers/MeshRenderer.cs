namespace Stage;

/// <summary>Holds the mesh that the <see cref="MeshRenderer"/> of the same object draws.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? SharedMesh { get; set; }
}

public sealed class MeshRenderer : Renderer
{
    private MeshFilter? filter;

    internal override Mesh? CurrentMesh(Camera? viewer)
    {
        if (!filter.IsAlive())
            filter = SceneObject.GetComponent<MeshFilter>();
        return filter?.SharedMesh is { } mesh && mesh.IsAlive() ? mesh : null;
    }
}
