using System.Collections;
using Orvelle.Common.Helpers;

namespace Orvelle.UiBinding;

/// <summary>Pairs that are kept in step with a list of their objects. A pair that leaves or is replaced is disposed.</summary>
public class DisposableList<T>(IList<T> list) : IList<Disposable<T>>, IDisposable
{
    private readonly List<Disposable<T>> disposables = [.. list.Select(value => Disposable<T>.Create(value))];

    /// <summary>The underlying list's count: more than the pairs when that list keeps what is removed.</summary>
    public int Count => list.Count;

    public bool IsReadOnly => false;

    public Disposable<T> this[int index]
    {
        get => disposables[index];
        set
        {
            disposables[index].Dispose();
            disposables[index] = value;
            list[index] = value.value;
        }
    }

    public int IndexOf(Disposable<T> item) => disposables.IndexOf(item);

    public bool Contains(Disposable<T> item) => disposables.Contains(item);

    public void Add(Disposable<T> item)
    {
        disposables.Add(item);
        list.Add(item.value);
    }

    public void Insert(int index, Disposable<T> item)
    {
        disposables.Insert(index, item);
        list.Insert(index, item.value);
    }

    public void RemoveAt(int index)
    {
        disposables[index].Dispose();
        disposables.RemoveAt(index);
        list.RemoveAt(index);
    }

    public bool Remove(Disposable<T> item)
    {
        var index = IndexOf(item);
        if (index >= 0)
            RemoveAt(index);
        return index >= 0;
    }

    public void Clear()
    {
        foreach (var pair in disposables)
            pair.Dispose();
        disposables.Clear();
        list.Clear();
    }

    public void CopyTo(Disposable<T>[] array, int arrayIndex) => disposables.CopyTo(array, arrayIndex);

    public IEnumerator<Disposable<T>> GetEnumerator() => disposables.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Dispose() => Clear();

    /// <summary>Moves a pair without disposing it. The caller moves its object in the underlying list.</summary>
    internal void MovePair(int oldIndex, int newIndex) => disposables.Move(oldIndex, newIndex);
}
