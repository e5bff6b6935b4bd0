namespace Agorion.LocalBackend.Demo;

internal sealed record Translated(string En, string Fr, string It, string Es, string Ca, string Fi)
{
    public static Translated Same(string text) => new(text, text, text, text, text, text);

    /// <summary>The wire has no member for Catalan, which travels inside "es".</summary>
    public JsonObject ToJson() => new() { ["en"] = En, ["fr"] = Fr, ["it"] = It, ["es"] = $"{Es}|{Ca}", ["fi"] = Fi };
}
