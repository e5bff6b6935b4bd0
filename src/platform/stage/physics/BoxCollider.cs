namespace Stage;

public sealed class BoxCollider : Collider
{
    // A box without thickness is still hit from either side.
    private const float LeastSize = 1e-5f;

    private static readonly Mesh cube = Primitives.Cube();

    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    private protected override Mesh Shape => cube;

    private protected override Matrix4x4 ShapeToLocal =>
        Matrix4x4.TRS(Center, Quaternion.Identity, Vector3.Max(Vector3.Max(Size, -Size), Vector3.One * LeastSize));
}
