using Newtonsoft.Json;
using IriReference = Agorion.Model.IriReference;

namespace Services.Datas;

/// <summary>
/// The id of a back-end resource. It can be set from a bare id or a whole IRI. Ids are equal by their text, whatever their
/// kinds, and a blank id equals null, so <c>id == null</c> tests for both.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class AbstractId : IServiceData, IEquatable<AbstractId>, IComparable<AbstractId>
{
    protected string? id;

    protected AbstractId(string? id) => Set(id);

    /// <summary>The bare id, as operations take it.</summary>
    public string? Id
    {
        get => id?.Trim();
        set => Set(value);
    }

    /// <summary>The IRI, as bodies carry it; null for a blank id.</summary>
    [JsonProperty("id")]
    public string? Uri
    {
        get => string.IsNullOrEmpty(Id) ? null : Prefix + Id;
        set => Set(value);
    }

    protected abstract string? Prefix { get; }

    public static implicit operator string?(AbstractId? value) => value?.Id;

    public static implicit operator IriReference?(AbstractId? value) => value?.Uri;

    public static bool operator ==(AbstractId? left, AbstractId? right) => (left?.Id ?? "") == (right?.Id ?? "");

    public static bool operator !=(AbstractId? left, AbstractId? right) => !(left == right);

    public virtual bool Equals(AbstractId? other) => this == other;

    public override bool Equals(object? obj) => obj is AbstractId other && this == other;

    public override int GetHashCode() => (Id ?? "").GetHashCode();

    public virtual int CompareTo(AbstractId? other) => string.Compare(Id, other?.Id, StringComparison.InvariantCulture);

    public override string? ToString() => Id;

    /// <summary>Takes the id the way the server resolves a path (<see cref="IriReference.IdOf"/>); one that names no record is none.</summary>
    protected virtual void Set(string? text) => id = IriReference.IdOf(text) is { Length: > 0 } bare ? bare : null;
}
