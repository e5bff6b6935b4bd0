/*
 * Describes a cubemap by path or by reference, and checks that a path names a Resources folder; an
 * empty path passes.
 */
using Stage;

namespace Medias;

/// <summary>The standard viewer has no player for it.</summary>
public class CubemapMedia : AbstractMedia
{
    public string? CubemapPath;
    public CubemapFace CubemapFace = CubemapFace.NegativeX;
    public Cubemap? LoadedCubemap;

    public override List<string> DefaultTags => [.. base.DefaultTags, "cubemap", "round"];

    public bool IsCubemapPathInvalid() => !string.IsNullOrEmpty(CubemapPath) && !IsResourcePathValid(CubemapPath);
}
