namespace Orvelle.Common;

/// <summary>
/// An authored value that may be left unset. Unlike <see cref="System.Nullable{T}"/> it is an object, so a field may hold none
/// at all: test with <see cref="NullableUtility.HasValue"/>.
/// </summary>
[Serializable]
public abstract class Nullable(bool hasValue)
{
    public bool hasValue = hasValue;

    public bool HasValue => hasValue;
}

[Serializable]
public class Nullable<T>(bool hasValue, T value = default!) : Nullable(hasValue)
{
    /// <summary>What is stored, set or not. Read <see cref="Value"/> instead.</summary>
    public T value = value;

    public Nullable() : this(false, default!)
    {
    }

    public Nullable(T value) : this(true, value)
    {
    }

    /// <exception cref="Exception">The value is read while it is not set.</exception>
    public T Value
    {
        get => HasValue ? value : throw new Exception();
        set
        {
            this.value = value;
            base.hasValue = true;
        }
    }

    public static implicit operator Nullable<T>(T value) => new(value);

    public static implicit operator T(Nullable<T> nullable) => nullable.Value;

    public T GetValueOrDefault(T defaultValue = default!) => HasValue ? value : defaultValue;

    public void SetNull() => base.hasValue = false;
}
