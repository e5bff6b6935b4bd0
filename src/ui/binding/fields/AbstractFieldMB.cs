using Stage.Streams;

namespace Orvelle.UiBinding;

/// <summary>A setter whose widget can be edited. Subscribers get the user's later edits only.</summary>
public abstract class AbstractFieldMB<T> : AbstractSetterMB<T>, IReactiveProperty<T>
{
    /// <summary>Made on first use, by when the widgets must be set.</summary>
    public IReactiveProperty<T> Field => field ??= NewField();

    public virtual T Value
    {
        get => Field.Value;
        set => Field.Value = value;
    }

    public virtual bool HasValue => Field.HasValue;

    public override void Set(T value) => Value = value;

    public virtual IDisposable Subscribe(IObserver<T> observer) => Field.Subscribe(observer);

    protected abstract IReactiveProperty<T> NewField();
}
