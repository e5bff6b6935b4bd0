namespace Orvelle.UiBinding;

/// <summary>Shows a value.</summary>
public interface ISetter
{
    void Set(object? value);
}

/// <summary>A setter of a class also serves its subclasses; one of a value type serves exactly that type.</summary>
public interface ISetter<in T> : ISetter
{
    void Set(T value);
}
