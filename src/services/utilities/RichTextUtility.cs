using Stage;

namespace General;

public static class RichTextUtility
{
    /// <summary>The whole exception as a small, left-aligned postscript, without the path of the installation.</summary>
    public static string GetExceptionMessage(Exception exception, int maxLength)
    {
        string text = exception.ToString();
        // Both spellings of the path, since a stack trace has the platform's own; an unset path masks nothing.
        foreach (string path in (string[])[Application.DataPath.Replace('/', '\\'), Application.DataPath.Replace('\\', '/')])
        {
            if (path.Length > 0)
                text = text.Replace(path, "[DataPath]", StringComparison.Ordinal);
        }

        return $"\n\r\n\r<align=\"left\"><size=60%>{Shorten(text, maxLength)}</size></align>";
    }

    public static string Shorten(string text, int maxLength) => text.Length > maxLength ? text[..maxLength] + "..." : text;
}
