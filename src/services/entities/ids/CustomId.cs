using IriReference = Agorion.Model.IriReference;

namespace Services.Datas;

/// <summary>The id of a resource of any kind. It keeps the path that it was given.</summary>
public sealed class CustomId(string? id) : AbstractId(id)
{
    private string? prefix;

    protected override string? Prefix => prefix;

    public static implicit operator CustomId?(string? id) => string.IsNullOrWhiteSpace(id) ? null : new(id);

    protected override void Set(string? text)
    {
        prefix = text is null ? null : IriReference.PrefixOf(text);
        base.Set(text);
    }
}
