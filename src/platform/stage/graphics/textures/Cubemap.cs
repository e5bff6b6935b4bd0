namespace Stage;

/// <summary>Six square pictures around a point: +x, -x, +y, -y, +z, -z. Media may hold one; no shader draws it.</summary>
public sealed class Cubemap(IReadOnlyList<Texture2D> faces) : StageObject
{
    public IReadOnlyList<Texture2D> Faces { get; } = faces;
}

public enum CubemapFace
{
    PositiveX,
    NegativeX,
    PositiveY,
    NegativeY,
    PositiveZ,
    NegativeZ,
}
