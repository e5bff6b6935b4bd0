using Stage;

namespace Medias;

/// <summary>Media in the order in which the viewer pages through them.</summary>
public class MediaCollection : DataAsset
{
    public List<AbstractMedia> Contents = [];

    public static MediaCollection Create(IEnumerable<AbstractMedia> contents) => new() { Contents = [.. contents] };
}
