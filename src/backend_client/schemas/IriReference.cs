namespace Agorion.Model;

/// <summary>A reference to another resource, such as "/api/projects/42". Request bodies carry it as bare text.</summary>
public sealed class IriReference : SchemaModel<IriReference>
{
    public string? Id { get; set; }

    public static implicit operator IriReference?(string? iri) =>
        string.IsNullOrWhiteSpace(iri) ? null : new IriReference { Id = iri };

    public static implicit operator string?(IriReference? reference) => reference?.Id;

    /// <summary>
    /// The bare id that a reference names, as the server resolves its path: the last segment, without the query or the
    /// fragment, percent-decoded. A bare id is its own last segment. Null for a blank text; empty when the last segment is
    /// ("/api/media_objects/42/"), which names no record that the server could serve.
    /// </summary>
    public static string? IdOf(string? iri)
    {
        if (string.IsNullOrWhiteSpace(iri))
            return null;
        var path = PathOf(iri);
        var segment = path[(path.LastIndexOf('/') + 1)..];
        // A bare id is the text itself, which is given back as it is when it holds nothing to decode.
        return segment.Length == iri.Length ? Uri.UnescapeDataString(iri) : Uri.UnescapeDataString(segment);
    }

    /// <summary>
    /// Whether <see cref="IdOf"/> gives an empty id, told without making a text: a reader asks it of every reference that it
    /// reads, and an answer may hold tens of thousands.
    /// </summary>
    public static bool NamesNoRecord(string? iri)
    {
        if (string.IsNullOrWhiteSpace(iri))
            return false;
        var path = PathOf(iri);
        return path.IsEmpty || path[^1] == '/';
    }

    /// <summary>What comes before the last segment of the path, its final slash included; empty for a bare id.</summary>
    public static string PrefixOf(string? iri)
    {
        var path = PathOf(iri ?? "");
        return path[..(path.LastIndexOf('/') + 1)].ToString();
    }

    /// <summary>The text without the spaces around it, the fragment and the query, in that order.</summary>
    private static ReadOnlySpan<char> PathOf(string iri)
    {
        var path = iri.AsSpan().Trim();
        if (path.IndexOf('#') is >= 0 and var fragment)
            path = path[..fragment];
        return path.IndexOf('?') is >= 0 and var query ? path[..query] : path;
    }
}
