/*
 * Holds one stream per slot, along with lists of the slots it was connected from and to. The lists
 * are only a record: a later change of a source's stream is not passed on through them.
 */
using Orvelle.AugmentedReality.ArPipelines;

namespace Orvelle.AugmentedReality.RxPipelines;

public static class RxNode
{
    /// <summary>Handed to the creation of slots. The slots here hold their stream as it is in every mode.</summary>
    public enum MODE
    {
        Simple,
        Property,
        Subject,
    }
}

public class RxSlot<T>(IPipeline? pipeline, string name) : IRxSlotInOut<T>
{
    private readonly List<IRxSlot> sources = [];
    private readonly List<IRxSlot> targets = [];

    /// <summary>
    /// Virtual so that a pipeline's own slot can wrap what it is given, as APipeline.MyNode does
    /// for profiling.
    /// </summary>
    public virtual IObservable<T> Stream { get; set; } = null!;

    public bool HasValue => Stream is not null;

    public IPipeline? Pipeline => pipeline;

    public IEnumerable<IRxSlot> Sources => sources;

    public IEnumerable<IRxSlot> Targets => targets;

    protected string Name => name;

    public void AddSource(IRxSlot source) => sources.Add(source);

    public void AddTarget(IRxSlot target) => targets.Add(target);

    public override string ToString() => $"{GetType().Name} {name} s={sources.Count} t={targets.Count}";
}
