using Stage;

namespace Orvelle.UiBinding;

/// <summary>A setter that hands its value to the listeners wired to an event.</summary>
public abstract class AbstractEventSetter<T> : AbstractSetterMB<T>
{
    [Serializable]
    public class SetEvent : StageEvent<T>;
}

/// <inheritdoc/>
public abstract class AbstractEventSetter<T, TEvent> : AbstractEventSetter<T>
    where TEvent : AbstractEventSetter<T>.SetEvent, new()
{
    public TEvent onSet = new();

    public override void Set(T value) => onSet.Invoke(value);
}
