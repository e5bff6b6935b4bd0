namespace Orvelle.Common.Helpers;

public static class UriUtility
{
    /// <summary>A rooted local path becomes a file address. Null when the text cannot be parsed.</summary>
    public static string? ConvertPathToAbsoluteUri(string? path) =>
        Uri.TryCreate(path, UriKind.Absolute, out var uri) ? uri.AbsoluteUri : null;
}
