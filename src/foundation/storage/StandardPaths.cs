using Stage;

namespace Orvelle.Common;

public static class StandardPaths
{
    /// <summary>The root of every stored file. It is normalised, since the caches compare paths under it as text.</summary>
    public static string Storage => Application.IsEditor
        ? Directory.CreateDirectory(Path.GetFullPath(Path.Combine(Application.DataPath, "..", "Storage"))).FullName
        : Application.PersistentDataPath;

    public static string TemporaryCache => Application.TemporaryCachePath;

    /// <summary>Read-only files shipped with the application.</summary>
    public static string StreamingAssets => Path.Combine(Application.DataPath, "StreamingAssets");

    /// <summary>Eight characters, a dot and three more, then the extension (given without a dot) when there is one.</summary>
    public static string GenerateTemporaryFileName(string? extension = null) =>
        string.IsNullOrEmpty(extension) ? Path.GetRandomFileName() : $"{Path.GetRandomFileName()}.{extension}";

    /// <summary>Creates nothing, not even the folder.</summary>
    public static string GenerateTemporaryFilePath(string? extension = null) =>
        Path.Combine(TemporaryCache, GenerateTemporaryFileName(extension));
}
