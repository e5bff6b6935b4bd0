/*
 * Presents a widget as a field: subclasses reach the widget through Get and Set, and changes that
 * arrive while Set runs are dropped.
 */
using System.Reactive.Linq;
using Stage;

namespace Orvelle.UiBinding;

/// <summary>A widget's value, without the change events that writes through this wrapper cause.</summary>
public abstract class AbstractEngineEventAcyclicRx<T> : AbstractField<T>
{
    private readonly IObservable<T> observable;
    private bool locked;

    protected AbstractEngineEventAcyclicRx(StageEvent<T> changed) : this(changed.AsObservable())
    {
    }

    /// <summary>
    /// The flag is tested as each change arrives, so a write is muted only where the widget raises
    /// its event inside Set.
    /// </summary>
    protected AbstractEngineEventAcyclicRx(IObservable<T> changes) => observable = changes.Where(_ => !locked);

    public override T Value
    {
        get => Get();
        set
        {
            locked = true;
            // Without the finally, a Set that throws would leave the user's edits muted until a
            // later write succeeded.
            try
            {
                Set(value);
            }
            finally
            {
                locked = false;
            }
        }
    }

    public override IDisposable Subscribe(IObserver<T> observer) => observable.Subscribe(observer);

    protected abstract T Get();

    protected abstract void Set(T value);
}
