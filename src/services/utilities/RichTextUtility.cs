using Stage;

namespace General;

public static class RichTextUtility
{
    /// <summary>The whole exception as a small, left-aligned postscript, without the path of the installation.</summary>
    public static string GetExceptionMessage(Exception exception, int maxLength)
    {
        string text = exception.ToString()
            .Replace(Application.DataPath.Replace('/', '\\'), "[DataPath]", StringComparison.Ordinal)
            .Replace(Application.DataPath.Replace('\\', '/'), "[DataPath]", StringComparison.Ordinal);
        return $"\n\r\n\r<align=\"left\"><size=60%>{Shorten(text, maxLength)}</size></align>";
    }

    public static string Shorten(string text, int maxLength) => text.Length > maxLength ? text[..maxLength] + "..." : text;
}
