namespace Orvelle.AugmentedReality.Tracking;

/// <summary>A key that wraps a text. Keys of one class compare by text; as plain objects they compare by identity.</summary>
public abstract class TextKey<TSelf>(string? value) : IEquatable<TSelf> where TSelf : TextKey<TSelf>
{
    public readonly string? value = value;

    public static implicit operator string?(TextKey<TSelf> key) => key.value;

    public bool Equals(TSelf? other) => other is not null && value == other.value;

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => value?.GetHashCode() ?? 0;

    public override string? ToString() => value;
}
