using Stage.Streams;

namespace Orvelle.UiBinding;

/// <summary>A value that lives elsewhere. Subscribers get the user's later edits: no current value, and no echo of writes.</summary>
public abstract class AbstractField<T> : IReactiveProperty<T>
{
    public abstract T Value { get; set; }

    public virtual bool HasValue => true;

    public abstract IDisposable Subscribe(IObserver<T> observer);
}
