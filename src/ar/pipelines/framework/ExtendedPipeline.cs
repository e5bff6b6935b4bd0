/*
 * Stores streams by name in slots, so that a stream can be replaced while its slot stays the same
 * object. The typed Add wraps a stream in a slot, Get reaches it through GetNode, and Set reuses a
 * slot that exists. Subclasses override GetNode to choose what a missing key gets; the
 * constructor's mode and persistence are the defaults passed to it.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reactive.Linq;

namespace Orvelle.AugmentedReality.RxPipelines;

/// <summary>A dictionary of typed slots. Building one composes streams; nothing runs until an output is subscribed to.</summary>
public class ExtendedPipeline(RxNode.MODE mode, bool isPersistent) : IRxPipeline
{
    private readonly Dictionary<string, IRxSlot> dictionary = [];

    public IEnumerable<string> Keys => dictionary.Keys;

    public int Count => dictionary.Count;

    public virtual void Init() => throw new NotImplementedException($"{GetType().Name} has nothing to initialise.");

    /// <summary>
    /// A key that is already taken throws; Set is the call that replaces.
    /// </summary>
    public void Add<T>(string key, IRxSlot<T> slot) => dictionary.Add(key, slot);

    public void Add<T>(string key, IObservable<T> stream) => Add(key, stream, mode, isPersistent);

    public IRxSlotInOut<T> Add<T>(string key, IObservable<T> stream, RxNode.MODE mode, bool isPersistent)
    {
        // The cast leaves the slot without a pipeline when the class does not implement that
        // interface.
        var slot = new RxSlot<T>(this as ArPipelines.IPipeline, key) { Stream = stream };
        Add(key, slot);
        return slot;
    }

    public IRxSlotInOut<T> GetNode<T>(string key) => GetNode<T>(key, mode, isPersistent);

    /// <summary>A slot that is missing is made, with a stream that never emits.</summary>
    public virtual IRxSlotInOut<T> GetNode<T>(string key, RxNode.MODE mode, bool isPersistent) =>
        TryGetNode<T>(key, out var slot) ? slot : Add(key, Observable.Never<T>(), mode, isPersistent);

    public bool TryGetSlot(string key, [NotNullWhen(true)] out IRxSlot? slot) => dictionary.TryGetValue(key, out slot);

    public bool TryGetNode<T>(string key, [NotNullWhen(true)] out IRxSlotInOut<T>? slot) =>
        (slot = (IRxSlotInOut<T>?)dictionary.GetValueOrDefault(key)) is not null;

    /// <summary>
    /// True means that the slot exists; its stream can still be null.
    /// </summary>
    public bool TryGetValue<T>(string key, out IObservable<T>? stream)
    {
        stream = TryGetNode<T>(key, out var slot) ? slot.Stream : null;
        return slot is not null;
    }

    public IRxSlot Get(string key) => dictionary[key];

    /// <summary>
    /// Reading has a side effect: an unknown key gains a slot, which then shows in Keys and Count.
    /// </summary>
    public IObservable<T> Get<T>(string key) => GetNode<T>(key).Stream;

    public void Set<T>(string key, IObservable<T> stream)
    {
        // Only this slot changes; slots connected to it earlier keep the stream they copied.
        if (TryGetSlot(key, out var slot))
            ((IRxSlot<T>)slot).Stream = stream;
        else
            Add(key, stream);
    }

    public bool Remove(string key)
    {
        (dictionary.GetValueOrDefault(key) as IDisposable)?.Dispose();
        return dictionary.Remove(key);
    }

    public void Clear()
    {
        foreach (var slot in dictionary.Values.OfType<IDisposable>())
            slot.Dispose();

        dictionary.Clear();
    }

    /// <summary>Subscriptions that consumers made to the outputs stay theirs to end.</summary>
    public void Dispose() => Dispose(true);

    protected virtual void Dispose(bool disposing) => Clear();
}
