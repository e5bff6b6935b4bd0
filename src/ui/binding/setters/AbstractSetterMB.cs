using Stage;

namespace Orvelle.UiBinding;

/// <summary>A component that <see cref="Binder"/> hands values to. It is offered the values of every class.</summary>
public abstract class AbstractSetterMB : Component, ISetter<object>
{
    /// <summary>The name by which it is addressed, or of the member that it shows.</summary>
    public string id = "";

    public abstract void Set(object? value);
}

/// <summary>A setter of one type. Any other value makes it throw.</summary>
public abstract class AbstractSetterMB<T> : AbstractSetterMB, ISetter<T>
{
    public override void Set(object? value) => Set((T)value!);

    public abstract void Set(T value);
}
