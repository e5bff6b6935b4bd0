using Stage.Streams;

namespace Orvelle.UiBinding;

/// <summary>A value that lives elsewhere. Subscribers get later edits: no current value, no echo of writes.</summary>
public abstract class AbstractField<T> : IReactiveProperty<T>
{
    public abstract T Value { get; set; }

    public virtual bool HasValue => true;

    public abstract IDisposable Subscribe(IObserver<T> observer);
}
