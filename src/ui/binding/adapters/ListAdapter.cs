using Stage;
using Stage.Streams;

namespace Orvelle.UiBinding;

/// <summary>The authored parts of a screen's list. It makes bound adapters, which the screen disposes.</summary>
[Serializable]
public class ListAdapter
{
    public Transform layoutGroup = null!;
    public Transform template = null!;

    /// <summary>Shown while the list is empty.</summary>
    public SceneObject? empty;

    public virtual ListAdapter<T> Create<T>(
        Func<Transform, T, IDisposable?>? binder = null, IReactiveCollection<T>? rxCollection = null) =>
        Create(AbstractAdapter<T>.IgnoringIndex(binder), rxCollection);

    public virtual ListAdapter<T> Create<T>(
        Func<Transform, int, T, IDisposable?>? binder, IReactiveCollection<T>? rxCollection = null) =>
        Start(new ListAdapter<T>(layoutGroup, template, rxCollection), binder);

    protected ListAdapter<T> Start<T>(ListAdapter<T> adapter, Func<Transform, int, T, IDisposable?>? binder)
    {
        adapter.AddEmptyView(empty);
        adapter.SetBinder(binder);
        adapter.Bind();
        return adapter;
    }
}
