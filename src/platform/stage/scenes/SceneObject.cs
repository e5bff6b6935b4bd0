namespace Stage;

/// <summary>A node of a scene: a transform and the components that give it behaviour.</summary>
public sealed class SceneObject : SceneElement
{
    public const string Untagged = "Untagged";

    private Component[] components;

    /// <summary>Makes a root of the scene being built, or else of the active scene.</summary>
    /// <param name="parts">A transform first, such as a rectangle, is the object's own from the start.</param>
    public SceneObject(string name = "Object", params ReadOnlySpan<Component> parts)
    {
        MainThread.Require();
        Name = name;
        var own = parts is [Transform first, ..] ? first : null;
        Transform = own ?? new Transform();
        Transform.Attach(this);
        components = [Transform];
        IsDormant = SceneBuild.Adopt(this);
        Scene = SceneBuild.TargetScene ?? Scenes.Active;
        Scene.AddRoot(this);
        ActiveInHierarchy = Scene.IsValid;
        own?.Adopted();
        foreach (var part in own is null ? parts : parts[1..])
            Append(part);

        SynchronizeSubtree();
    }

    public Transform Transform { get; private set; }

    /// <summary>The scene of the root; <see cref="Scene.None"/> for a template.</summary>
    public Scene Scene { get; private set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>0 to 31; see <see cref="LayerMask"/>.</summary>
    public int Layer
    {
        get;
        set => field = value is >= 0 and < LayerMask.LayerCount
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is a number from 0 to 31.");
    }

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>The names from the root down, for messages.</summary>
    public string Path => Transform.Parent is { } parent ? $"{parent.SceneObject.Path}/{Name}" : Name;

    /// <summary>Replaced on every change, so it is safe to walk while hooks run.</summary>
    internal Component[] ComponentArray => components;

    /// <summary>Made by a build that has not ended yet.</summary>
    internal bool IsDormant { get; set; }

    private protected override SceneObject Host => this;

    /// <summary>Runs <paramref name="build"/> with nothing waking, then wakes all that it made.</summary>
    public static T Build<T>(Func<T> build) => SceneBuild.Run(null, build);

    /// <inheritdoc cref="Build{T}"/>
    public static void Build(Action build) => SceneBuild.Run(null, build);

    /// <summary>Builds objects that belong to no scene and never wake, to be instantiated later.</summary>
    public static T Template<T>(Func<T> build) => SceneBuild.Run(Scene.None, build);

    public T Add<T>(T component) where T : Component
    {
        MainThread.Require();
        ObjectDisposedException.ThrowIf(IsDying, this);
        Append(component);
        component.Synchronize();
        return component;
    }

    public T AddComponent<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds parts other than a transform, in order, as <see cref="Add"/> would one by one, with one list made for all.</summary>
    internal void AddAll(ReadOnlySpan<Component> parts)
    {
        MainThread.Require();
        ObjectDisposedException.ThrowIf(IsDying, this);
        foreach (var part in parts)
            part.Attach(this);
        components = [.. components, .. parts];
        foreach (var part in parts)
        {
            part.OnAttached();
            part.Synchronize();
        }
    }

    public Component AddComponent(Type type) => Add((Component)Activator.CreateInstance(type, nonPublic: true)!);

    /// <summary>Makes a last child on this object's layer. Its parts wake with the parent already in place.</summary>
    public SceneObject AddChild(string name, params Component[] parts) => Build(() =>
    {
        var child = new SceneObject(name, parts) { Layer = Layer };
        child.Transform.SetParent(Transform, keepWorldPose: false);
        return child;
    });

    public void SetActive(bool active)
    {
        MainThread.Require();
        if (ActiveSelf == active)
            return;

        ActiveSelf = active;
        Reattach(Scene);
    }

    /// <summary>Depth first. Without <paramref name="includeInactive"/>, children that are switched off are left out whole.</summary>
    public IEnumerable<SceneObject> DescendantsAndSelf(bool includeInactive = true)
    {
        var open = new Stack<SceneObject>([this]);
        while (open.TryPop(out var next))
        {
            yield return next;
            var children = next.Transform.Children;
            for (int i = children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || children[i].SceneObject.ActiveSelf)
                    open.Push(children[i].SceneObject);
            }
        }
    }

    protected override void Release()
    {
        MainThread.Require();
        Reattach(Scene);
        var subtree = DescendantsAndSelf().ToArray();
        foreach (var member in subtree)
        {
            member.IsDying = true;
            foreach (var component in member.components)
                component.Finish();

            member.EndSubscriptions();
        }

        foreach (var member in subtree)
        {
            foreach (var component in member.components)
                component.MarkDestroyed();

            member.components = [];
            member.MarkDestroyed();
        }

        Transform.LeaveHierarchy();
    }

    internal void Forget(Component component) => components = Array.FindAll(components, c => c != component);

    internal void Notify(Notification notification)
    {
        foreach (var component in components)
            component.Notify(notification);
    }

    /// <summary>Settles scene and activity for the whole subtree first, so that every hook sees the final state.</summary>
    internal void Reattach(Scene scene)
    {
        if (Propagate(scene, Transform.Parent?.SceneObject.ActiveInHierarchy ?? scene.IsValid))
            SynchronizeSubtree();
    }

    internal void SynchronizeSubtree()
    {
        if (IsDormant)
            return;

        foreach (var component in components)
        {
            component.Synchronize();
            if (!ActiveInHierarchy)
                Routine.StopOwnedBy(component, null);
        }

        if (Transform.ChildCount == 0)
            return;

        foreach (var child in Transform.Children.ToArray())
        {
            if (child.SceneObject.ActiveSelf)
                child.SceneObject.SynchronizeSubtree();
        }
    }

    private bool Propagate(Scene scene, bool parentIsActive)
    {
        bool active = parentIsActive && ActiveSelf && !IsDying;
        bool changed = active != ActiveInHierarchy;
        if (!changed && scene == Scene)
            return false;

        Scene = scene;
        ActiveInHierarchy = active;
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.Propagate(scene, active);

        return changed;
    }

    private void Append(Component component)
    {
        component.Attach(this);
        if (component is not Transform replacement)
        {
            components = [.. components, component];
            component.OnAttached();
            return;
        }

        var former = Transform;
        Transform = replacement;
        components = [replacement, .. components[1..]];
        replacement.TakeOver(former);
        former.MarkDestroyed();
    }
}
