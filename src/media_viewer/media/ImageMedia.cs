using Stage;

namespace Medias;

public abstract class AbstractImageMedia : AbstractMedia
{
    public string? TexturePath;

    /// <summary>The picture itself, in place of <see cref="TexturePath"/>, where no file could keep it.</summary>
    public byte[]? TextureBytes;

    /// <summary>Width over height; 0 means the picture's own.</summary>
    public float aspectRatio;

    public float AspectRatio => aspectRatio;

    public string? TextureResourcePath => PrepareResourcePath(TexturePath);

    public override List<string> DefaultTags => [.. base.DefaultTags, "image"];
}

public class FlatImageMedia : AbstractImageMedia
{
    public override List<string> DefaultTags => [.. base.DefaultTags, "flat"];
}

public class RoundImageMedia : AbstractImageMedia, IRoundMedia
{
    public float FieldOfView { get; set; } = 60;

    public float Rotation { get; set; }

    public bool HasZoom { get; set; } = true;

    public Vector2 ZoomLimits { get; set; } = new(1, 2);

    public override List<string> DefaultTags => [.. base.DefaultTags, "round"];
}
