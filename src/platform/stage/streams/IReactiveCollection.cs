using System.Reactive;

namespace Stage.Streams;

/// <summary>A list that publishes each change after making it.</summary>
public interface IReadOnlyReactiveCollection<T> : IReadOnlyList<T>
{
    IObservable<CollectionAddEvent<T>> ObserveAdd();

    IObservable<CollectionMoveEvent<T>> ObserveMove();

    IObservable<CollectionRemoveEvent<T>> ObserveRemove();

    /// <summary>Every assignment, also that of an equal value.</summary>
    IObservable<CollectionReplaceEvent<T>> ObserveReplace();

    /// <summary>Clearing is one reset, not a remove for each item.</summary>
    IObservable<Unit> ObserveReset();

    IObservable<int> ObserveCountChanged(bool notifyCurrentCount = false);
}

public interface IReactiveCollection<T> : IList<T>, IReadOnlyReactiveCollection<T>
{
    new int Count { get; }

    new T this[int index] { get; set; }

    /// <summary>One move event; <paramref name="newIndex"/> is where the item ends up.</summary>
    void Move(int oldIndex, int newIndex);
}
