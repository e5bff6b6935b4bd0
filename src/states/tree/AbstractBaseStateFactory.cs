using System.Collections;
using System.Reactive.Disposables;
using Stage.Streams;

namespace Orvelle.States.Private;

/// <summary>A node of a state tree. The root also holds what belongs to the whole machine.</summary>
public abstract partial class AbstractBaseStateFactory : IDisposable, IEnumerable<AbstractBaseStateFactory>
{
    private readonly Type instanceType;
    private readonly CompositeDisposable disposables = [];
    private readonly List<AbstractBaseStateFactory> children = [];
    private bool isDisposable;
    private RootDataClass? privateRootData;
    private AbstractBaseStateFactory? current;

    protected AbstractBaseStateFactory(Type instanceType)
    {
        this.instanceType = instanceType;
        Root = current = this;
    }

    public AbstractStateSceneData[] SceneData { get; set; } = [];

    public AbstractBaseStateFactory? Parent { get; private set; }

    public AbstractBaseStateFactory Root { get; private set; }

    public string? Id { get; set; }

    public StateComponent? Component { get; set; }

    /// <summary>The place in the machine's pre-order, the root being 0.</summary>
    public int Index { get; private set; }

    /// <summary>The machine's current node: the target from the start of a change on, and null once the machine is removed.</summary>
    public AbstractBaseStateFactory? Current
    {
        get => Root.current;
        private set => Root.current = value;
    }

    public bool IsRoot => Parent is null;

    public bool IsLeaf => children.Count == 0;

    public bool IsCurrent => Current == this;

    public RootDataClass RootData => Root.privateRootData ??= new RootDataClass();

    /// <summary>The requests that wait for the running change.</summary>
    public Queue<StateChangeRequest> EnteredStates => RootData.EnteredStates;

    /// <summary>Appends a child while a tree is being built, which makes this node the root of all below it.</summary>
    public void Add(AbstractBaseStateFactory child)
    {
        children.Add(child);
        child.Parent = Root = this;
        Renumber();
        Current = this;
    }

    /// <summary>Removes this subtree from its machine. An exit that needs more frames completes on its own.</summary>
    public virtual void Dispose()
    {
        if (!isDisposable)
            MarkForRemoval();

        foreach (var child in children.ToArray())
            child.Dispose();

        Parent?.children.Remove(this);
        if (Instance is not null)
            Step.Run(Exit, Step.Ignore);
    }

    public virtual IEnumerator<AbstractBaseStateFactory> GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() =>
        $"{Id} root={Root.Id} parent={Parent?.Id} index={Index} current={Current?.Id} " +
        $"children={string.Join(' ', children.Select(child => child.Id))}";

    private void MarkForRemoval()
    {
        foreach (var node in DescendantsAndSelf())
            node.isDisposable = true;

        if (Current is { isDisposable: true } removed)
        {
            if (removed.Ancestors().FirstOrDefault(node => !node.isDisposable) is { } survivor)
                ChangeState(survivor);
            else
                Current = null;
        }

        Renumber();
    }

    private void Renumber()
    {
        int index = 0;
        foreach (var node in Root.DescendantsAndSelf())
        {
            node.Root = Root;
            if (!node.isDisposable)
                node.Index = index++;
        }
    }

    public sealed class RootDataClass
    {
        public Queue<StateChangeRequest> EnteredStates { get; } = new();

        public MessageBroker MessageBroker { get; } = new();

        public bool IsStateChangeInProgress { get; internal set; }
    }
}
