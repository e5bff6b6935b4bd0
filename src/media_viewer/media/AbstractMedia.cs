using Orvelle.Common;
using Stage;

namespace Medias;

/// <summary>Where a medium's content is read from.</summary>
public enum MediaSource
{
    /// <summary>The bundle that is handed to the viewer with the medium.</summary>
    AssetBundles,
    Resources,
    StreamingAssets,
    PersistentDataPath,
    Web,
}

/// <summary>Says what a medium is and where its content lies. It never holds the content, and the viewer never destroys it.</summary>
public abstract class AbstractMedia : DataAsset
{
    public string? Id;
    public string? Title;
    public string[] Tags = [];
    public Sprite? Thumbnail;
    public MediaSource Source;

    public virtual List<string> DefaultTags => [];

    /// <summary>What follows "/Resources/" in a project path, without its extension; null when nothing does.</summary>
    public static string? PrepareResourcePath(string? path) =>
        AssetPath.ConvertToResourcesPath(path) is { Length: > 0 } inner && PathTools.GetFilepathWithoutExtension(inner) is { Length: > 0 } bare
            ? bare
            : null;

    public static bool IsResourcePathValid(string path) => path.Contains("Resources", StringComparison.Ordinal);

    public bool IsEmbedAsset() => Source is MediaSource.AssetBundles or MediaSource.Resources;

    /// <summary>The full path of a file in the source's folder, which an absolute path overrules; null for other sources.</summary>
    internal string? LocalFile(string? path) => Source switch
    {
        MediaSource.StreamingAssets => Path.Combine(StandardPaths.StreamingAssets, path ?? ""),
        MediaSource.PersistentDataPath => Path.Combine(StandardPaths.Storage, path ?? ""),
        _ => null,
    };
}
