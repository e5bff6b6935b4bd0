using System.Reactive.Disposables;
using System.Runtime.CompilerServices;
using Orvelle.AugmentedReality.RxPipelines;
using Stage;

namespace Orvelle.AugmentedReality.ArPipelines;

public interface IPipeline
{
    IObservable<T> Get<T>(string name);

    void Set<T>(string name, IObservable<T> stream);

    void Init();
}

public interface ILocationPipeline;

public interface ICamPosePipeline;

/// <summary>A scene component that holds a pipeline's settings.</summary>
public abstract class APipelineMB : Component;

/// <summary>A graph of streams made of smaller ones. Give the inputs their streams, call <c>Init</c>, then read the outputs.</summary>
public abstract class APipeline : ExtendedPipeline, IPipeline
{
    private readonly List<APipeline> subPipelines = [];
    private readonly string name;

    static APipeline() => ProcessState.OnReset(() => IsProfile = false);

    protected APipeline(string? name, RxNode.MODE mode = RxNode.MODE.Simple, bool isPersistent = false)
        : base(mode, isPersistent) => this.name = name ?? GetType().Name;

    /// <summary>While set, every stream given to a slot is shown in the stream profiler.</summary>
    public static bool IsProfile { get; set; }

    protected CompositeDisposable Disposables { get; } = [];

    /// <summary>A slot that is missing is made, empty.</summary>
    public override IRxSlotInOut<T> GetNode<T>(string key, RxNode.MODE mode, bool isPersistent)
    {
        if (!TryGetNode<T>(key, out var slot))
            Add(key, slot = new MyNode<T>(this, $"{name}#{GetType().Name}:{key}"));

        return slot;
    }

    /// <summary>The slot that bears the name of the calling property.</summary>
    protected IRxSlotInOut<T> Slot<T>([CallerMemberName] string key = "") => GetNode<T>(key);

    /// <summary>Wires a child's inputs and initialises it, so that its outputs can be read. It replaces the child of that name.</summary>
    protected T AddChild<T>(T child, Action<T>? connectInputs = null) where T : APipeline
    {
        if (subPipelines.Find(other => other.name == child.name) is { } former)
        {
            subPipelines.Remove(former);
            Disposables.Remove(former);
        }

        Disposables.Add(child);
        connectInputs?.Invoke(child);
        child.Init();
        subPipelines.Add(child);
        return child;
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        Disposables.Dispose();
    }

    public sealed class MyNode<T>(IPipeline pipeline, string name) : RxSlot<T>(pipeline, name)
    {
        public override IObservable<T> Stream
        {
            set => base.Stream = IsProfile && value is not null ? value.Profil(Name) : value!;
        }
    }
}
