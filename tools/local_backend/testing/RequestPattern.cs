using System.IO.Enumeration;

namespace Agorion.LocalBackend.Testing;

/// <summary>A method and a path, in both of which "*" stands for any text.</summary>
internal sealed record RequestPattern(string Method, string Path)
{
    public bool Matches(string method, string path) =>
        FileSystemName.MatchesSimpleExpression(Method, method)
            && FileSystemName.MatchesSimpleExpression(Path, path, ignoreCase: false);
}
