using Orvelle.AugmentedReality.ArPipelines;

namespace Orvelle.AugmentedReality.RxPipelines;

/// <summary>A named place in a pipeline that holds at most one stream, and remembers what it was connected to.</summary>
public interface IRxSlot
{
    bool HasValue { get; }

    IPipeline? Pipeline { get; }

    IEnumerable<IRxSlot> Sources { get; }

    IEnumerable<IRxSlot> Targets { get; }

    void AddSource(IRxSlot source);

    void AddTarget(IRxSlot target);
}

public interface IRxSlot<T> : IRxSlot
{
    /// <summary>Null until the slot is given one.</summary>
    IObservable<T> Stream { get; set; }
}

public interface IRxSlotIn<T> : IRxSlot<T>;

public interface IRxSlotOut<T> : IRxSlot<T>;

public interface IRxSlotInOut<T> : IRxSlotIn<T>, IRxSlotOut<T>;
