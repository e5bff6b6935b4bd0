namespace Agorion.Model;

/// <summary>A reference to another resource, such as "/api/projects/42". Request bodies carry it as bare text.</summary>
public sealed class IriReference : SchemaModel<IriReference>
{
    public string? Id { get; set; }

    public static implicit operator IriReference?(string? iri) =>
        string.IsNullOrWhiteSpace(iri) ? null : new IriReference { Id = iri };

    public static implicit operator string?(IriReference? reference) => reference?.Id;
}
