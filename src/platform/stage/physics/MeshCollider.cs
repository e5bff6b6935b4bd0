namespace Stage;

public sealed class MeshCollider : Collider
{
    /// <summary>Changes to the mesh count at once.</summary>
    public Mesh? SharedMesh { get; set; }

    private protected override Mesh? Shape => SharedMesh.IsAlive() ? SharedMesh : null;
}
