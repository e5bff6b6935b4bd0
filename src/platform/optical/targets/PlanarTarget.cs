namespace Stage.Optical;

/// <summary>A picture with plenty of detail, centred on the target.</summary>
public sealed class PlanarTarget : OpticalTarget
{
    public override TargetKind Kind => TargetKind.Planar;

    /// <summary>Readable, and about as many pixels across as it will have in the camera's picture, or a few times more.</summary>
    public Texture2D? Picture { get; set; }

    /// <summary>Metres.</summary>
    public float Width { get; set; } = 1;

    internal override IPattern? CreatePattern() => Picture is null ? null : new PicturePattern(GreyImage.From(Picture), Width);
}
