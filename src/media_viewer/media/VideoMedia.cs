/*
 * Describes videos, flat or 360-degree, that are either an embedded clip or a path. The tags build
 * up through the overrides, so a round video yields "video", then "round".
 */
using Stage;

namespace Medias;

public abstract class AbstractVideoMedia : AbstractMedia
{
    public float AudioVolume = 1;

    /// <summary>Played in place of the path when the medium is embedded.</summary>
    public VideoClip? VideoClip;

    public string? VideoPath;

    public override List<string> DefaultTags => [.. base.DefaultTags, "video"];
}

public class FlatVideoMedia : AbstractVideoMedia
{
    public override List<string> DefaultTags => [.. base.DefaultTags, "flat"];
}

public class RoundVideoMedia : AbstractVideoMedia, IRoundMedia
{
    /// <summary>
    /// These defaults open at 60 degrees and let the viewer zoom up to twice.
    /// </summary>
    public float FieldOfView { get; set; } = 60;

    public float Rotation { get; set; }

    public bool HasZoom { get; set; } = true;

    public Vector2 ZoomLimits { get; set; } = new(1, 2);

    public override List<string> DefaultTags => [.. base.DefaultTags, "round"];
}
