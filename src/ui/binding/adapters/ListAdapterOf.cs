using Orvelle.Common.Helpers;
using Stage;
using Stage.Streams;

namespace Orvelle.UiBinding;

/// <summary>An adapter that is also a list: its operations edit the collection shown, whose events update the rows.</summary>
public class ListAdapter<T> : AbstractAdapter<T>, IList<T>
{
    public ListAdapter(Transform layoutGroup, Transform template, IReactiveCollection<T>? rxCollection = null)
        : base(layoutGroup, template, rxCollection)
    {
    }

    protected ListAdapter(Transform layoutGroup, ObjectPool<Transform> objectPool, IReactiveCollection<T>? rxCollection = null)
        : base(layoutGroup, objectPool, rxCollection)
    {
    }

    public bool IsReadOnly => rxCollection.IsReadOnly;

    protected new IReactiveCollection<T> rxCollection => (IReactiveCollection<T>)base.rxCollection;

    public new T this[int index]
    {
        get => rxCollection[index];
        set => rxCollection[index] = value;
    }

    public int IndexOf(T item) => rxCollection.IndexOf(item);

    public bool Contains(T item) => rxCollection.Contains(item);

    public void CopyTo(T[] array, int arrayIndex) => rxCollection.CopyTo(array, arrayIndex);

    public void Add(T item) => rxCollection.Add(item);

    public void AddRange(params IEnumerable<T> items) => rxCollection.AddRange(items);

    public void Insert(int index, T item) => rxCollection.Insert(index, item);

    public bool Remove(T item) => rxCollection.Remove(item);

    public void RemoveAt(int index) => rxCollection.RemoveAt(index);

    public void Clear() => rxCollection.Clear();

    /// <summary>Edits the collection until it equals the items. An item that stays keeps its row and its binding.</summary>
    public void SetCollection(params IEnumerable<T> items) => rxCollection.UpdateFrom(items);

    /// <summary>Mirrors another collection until the handle or the adapter is disposed.</summary>
    public IDisposable SyncCollection(IReadOnlyReactiveCollection<T> collection) =>
        rxCollection.SynchronizeFrom(collection).AddTo(subscriptions);

    /// <summary>Rebuilds every row.</summary>
    public void Refresh() => rxCollection.ResetTo(rxCollection.ToList());

    /// <summary>Binds the item's row again, if it has one.</summary>
    public void Refresh(T item)
    {
        if (Contains(item))
            rxCollection.Touch(item);
    }
}
