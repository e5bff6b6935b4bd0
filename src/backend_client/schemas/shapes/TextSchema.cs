namespace Agorion.Model;

/// <summary>A text in each language of the back end.</summary>
public abstract class TextSchema<TSelf>(string? en, string? fr, string? it, string? es, string? fi) : SchemaModel<TSelf>
    where TSelf : TextSchema<TSelf>
{
    public string? En { get; set; } = en;
    public string? Fr { get; set; } = fr;
    public string? It { get; set; } = it;

    /// <summary>Spanish, then "|" and Catalan, for which the back end has no member.</summary>
    public string? Es { get; set; } = es;

    public string? Fi { get; set; } = fi;
}
