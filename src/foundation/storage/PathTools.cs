/*
 * Builds and splits file paths as text, without touching the disk.
 */
namespace Orvelle.Common;

public static class PathTools
{
    /// <summary>A rooted part drops everything before it, so this is no guard for names that come from outside.</summary>
    public static string Combine(string firstPath, string secondPath, params string[] paths) =>
        Path.Combine([firstPath, secondPath, .. paths]);

    public static string GetRelativePath(string path, string directory)
    {
        if (!Path.EndsInDirectorySeparator(directory))
            directory += Path.DirectorySeparatorChar;
        var relative = new Uri(directory).MakeRelativeUri(new Uri(path));
        // A Uri escapes characters such as spaces, so %20 is turned back here.
        return Uri.UnescapeDataString(relative.ToString().Replace('/', Path.DirectorySeparatorChar));
    }

    /// <summary>Keeps the folder and the extension.</summary>
    public static string ChangeFilename(string filepath, string newFilename) =>
        Beside(filepath, newFilename + Path.GetExtension(filepath));

    /// <summary>
    /// The root is lost, as empty parts are dropped: /a//b gives a and b.
    /// </summary>
    public static string[] ExplodePath(string path) =>
        path.Split([Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar], StringSplitOptions.RemoveEmptyEntries);

    public static string GetFilepathWithoutExtension(string filepath) =>
        Beside(filepath, Path.GetFileNameWithoutExtension(filepath));

    private static string Beside(string filepath, string name) => Path.Combine(Path.GetDirectoryName(filepath) ?? "", name);
}
