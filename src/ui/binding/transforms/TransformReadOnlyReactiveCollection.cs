/*
 * Turns the transform's plain ChildrenChanged notice into separate add, move, remove and replace
 * events. The constructor copies the children into a mirror and subscribes UpdateMirror, which
 * brings the mirror in line on each notice; observers hear the differences. Count, the indexer and
 * enumeration read the transform instead, so they can be ahead of the events. The owner must call
 * Dispose to end the subscription.
 */
using System.Reactive;
using System.Reactive.Disposables;
using Orvelle.Common.Helpers;
using Stage;
using Stage.Streams;

namespace Orvelle.UiBinding;

/// <summary>A transform's children, with events for their changes by any means.</summary>
public class TransformReadOnlyReactiveCollection : TransformEnumerable, IReadOnlyReactiveCollection<Transform>, IDisposable
{
    /// <summary>A mirror of the children, whose differences from them become the events.</summary>
    protected readonly ReactiveCollection<Transform> collection;

    private readonly IDisposable disposable;

    public TransformReadOnlyReactiveCollection(Transform transform) : base(transform)
    {
        // The children present now are the starting state and are not reported as added.
        collection = new(transform.Children);
        transform.ChildrenChanged += UpdateMirror;
        // Disposable.Create runs its action at most once, so a repeated Dispose does not
        // unsubscribe again.
        disposable = Disposable.Create(() => transform.ChildrenChanged -= UpdateMirror);
    }

    public TransformReadOnlyReactiveCollection(SceneObject sceneObject) : this(sceneObject.Transform)
    {
    }

    public TransformReadOnlyReactiveCollection(Component component) : this(component.Transform)
    {
    }

    public int Count => transform.ChildCount;

    public Transform this[int index] => transform.GetChild(index);

    public IObservable<CollectionAddEvent<Transform>> ObserveAdd() => collection.ObserveAdd();

    public IObservable<CollectionMoveEvent<Transform>> ObserveMove() => collection.ObserveMove();

    public IObservable<CollectionRemoveEvent<Transform>> ObserveRemove() => collection.ObserveRemove();

    public IObservable<CollectionReplaceEvent<Transform>> ObserveReplace() => collection.ObserveReplace();

    public IObservable<Unit> ObserveReset() => collection.ObserveReset();

    public IObservable<int> ObserveCountChanged(bool notifyCurrentCount = false) =>
        collection.ObserveCountChanged(notifyCurrentCount);

    public void Dispose()
    {
        collection.Dispose();
        disposable.Dispose();
    }

    private void UpdateMirror() => collection.UpdateFrom(transform.Children);
}
