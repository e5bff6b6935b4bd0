/*
 * Connects a slot to another slot, a stream or a single value by assigning the target's Stream;
 * only the slot-to-slot forms also record the link on both sides.
 */
using System.Reactive.Linq;

namespace Orvelle.AugmentedReality.RxPipelines;

/// <summary>Wiring. A connection copies the source's stream as it is at that moment.</summary>
public static class IRxNodeUtility
{
    public static void ConnectFrom<T>(this IRxSlot<T> target, IRxSlot<T> source) => target.ConnectFrom(source, stream => stream);

    /// <summary>
    /// The source needs its stream before this call, since an empty slot hands null to the filter.
    /// </summary>
    public static void ConnectFrom<T, Q>(this IRxSlot<T> target, IRxSlot<Q> source, Func<IObservable<Q>, IObservable<T>> filter)
    {
        target.AddSource(source);
        source.AddTarget(target);
        target.Stream = filter(source.Stream);
    }

    public static void ConnectFrom<T>(this IRxSlot<T> target, IObservable<T> stream) => target.Stream = stream;

    public static void SetValue<T>(this IRxSlotIn<T> slot, T value) => slot.ConnectFrom(Observable.Return(value));
}
