namespace Orvelle.States.Private;

public abstract partial class AbstractBaseStateFactory
{
    /// <summary>Meaningful on the root only.</summary>
    public bool IsStarted { get; private set; }

    public void Start() => Start(this);

    public void Start(string id) => Start(new StateChangeRequest(this, id, null).FindStateFactory());

    public void Start(Type type) => Start(new StateChangeRequest(this, type, null).FindStateFactory());

    /// <summary>Starts the machine once. Called on any node but the root, it starts at the root's first leaf.</summary>
    public void Start(AbstractBaseStateFactory firstState)
    {
        if (Root.IsStarted)
            return;

        Root.IsStarted = true;
        Root.ChangeState(new StateChangeRequest(Root, IsRoot ? firstState : Root, null) { InitialStateChange = true });
    }

    public void ChangeState(StateChange? change = null) => ChangeState(this, change);

    public void ChangeState(ChangeStatePosition position, StateChange? change = null) =>
        ChangeState(new StateChangeRequest(this, position, change));

    public void ChangeState(string id, StateChange? change = null) => ChangeState(new StateChangeRequest(this, id, change));

    public void ChangeState(Type type, StateChange? change = null) => ChangeState(new StateChangeRequest(this, type, change));

    public void ChangeState(AbstractBaseStateFactory node, StateChange? change = null) =>
        ChangeState(new StateChangeRequest(this, node, change));

    public void ChangeState<T>(StateChange? change = null) where T : AbstractBaseStateInstance => ChangeState(typeof(T), change);

    /// <summary>
    /// Moves the machine to the first leaf of the requested node, or queues the request while a change runs.
    /// A step that fails ends the change and is thrown to whatever ran it.
    /// </summary>
    public void ChangeState(StateChangeRequest request)
    {
        if (Current is null)
            return;

        if (RootData.IsStateChangeInProgress)
        {
            EnteredStates.Enqueue(request);
            return;
        }

        var target = request.FindStateFactory().FindFirstLeaf();
        var path = FindPathToState(target) ?? throw new InvalidOperationException("No path found");
        if (!request.InitialStateChange && path.Count > 1)
        {
            // The current node stays entered when the target lies below it.
            if (path[1].State.Parent == Current)
                path.RemoveAt(0);
            else
                path[0] = path[0] with { IsGoingUp = true };
        }

        Current = target;
        RootData.IsStateChangeInProgress = true;
        Step.Run(WalkPath(path, request.Parameters?.StateParameters), error =>
        {
            StateChangeTerminated(request);
            Step.Rethrow(error);
        });
    }

    public void AddChildState(AbstractBaseStateFactory node, AddChildPosition position = AddChildPosition.AfterLast) =>
        AddChild(node, position == AddChildPosition.BeforeFirst ? 0 : children.Count);

    public void AddSiblingState(AbstractBaseStateFactory node, AddSiblingPosition position = AddSiblingPosition.AfterThis)
    {
        var parent = Parent ?? throw new InvalidOperationException($"The root state {Id} has no siblings.");
        parent.AddChild(node, parent.children.IndexOf(this) + (position == AddSiblingPosition.AfterThis ? 1 : 0));
    }

    /// <summary>Grafts a tree into this machine. Grafted below the current node, it is entered.</summary>
    public void AddChild(AbstractBaseStateFactory node, int index)
    {
        children.Insert(index, node);
        Renumber();
        UpdateChildren();
        if (Current is { IsLeaf: false } formerLeaf)
            ChangeState(new StateChangeRequest(this, formerLeaf, null) { InitialStateChange = true });
    }

    public AbstractBaseStateFactory FindFirstLeaf() => children.Find(child => !child.isDisposable)?.FindFirstLeaf() ?? this;

    public IEnumerable<AbstractBaseStateFactory> AdjacentStates() => Parent is null ? children : children.Prepend(Parent);

    /// <summary>
    /// From the current node to the target, or null when the target is not in this machine.
    /// The turning point of a path that goes up and then down is left out: it is neither exited nor entered.
    /// </summary>
    public List<StatePathElement>? FindPathToState(AbstractBaseStateFactory target)
    {
        if (Current is not { } start || !Root.DescendantsAndSelf().Contains(target))
            return null;

        var up = start.AncestorsAndSelf().ToList();
        var down = target.AncestorsAndSelf().TakeWhile(node => !up.Contains(node)).Reverse().ToList();
        int turn = up.IndexOf(down.Count == 0 ? target : down[0].Parent!);
        var passed = up.Take(down.Count == 0 ? turn + 1 : turn).Skip(1);
        return
        [
            new(start, IsGoingUp: false),
            .. passed.Select(node => new StatePathElement(node, IsGoingUp: true)),
            .. down.Select(node => new StatePathElement(node, IsGoingUp: false)),
        ];
    }

    private static StepAction WalkPath(List<StatePathElement> path, StateParameters? parameters) => Step.InSequence(
        [.. path.Select((element, i) => element.IsGoingUp && i < path.Count - 1 ? element.State.Exit : element.State.Enter(parameters))]);

    private void UpdateChildren()
    {
        foreach (var child in children)
        {
            child.Parent = this;
            child.UpdateChildren();
        }
    }

    // The next change starts before the completion actions of this one run.
    private void StateChangeTerminated(StateChangeRequest request)
    {
        RootData.IsStateChangeInProgress = false;
        if (EnteredStates.TryDequeue(out var next))
            ChangeState(next);

        foreach (var action in request.Parameters?.OnCompletedActions?.ToArray() ?? [])
            action();
    }

    public readonly record struct StatePathElement(AbstractBaseStateFactory State, bool IsGoingUp);
}
