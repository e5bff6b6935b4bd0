namespace Medias;

/// <summary>A link. It is opened by whoever lists it, not by the viewer.</summary>
public class URLMedia : AbstractMedia
{
    public string? url;

    public override List<string> DefaultTags => [.. base.DefaultTags, "url"];
}
