using System.Collections;

namespace Stage;

/// <summary>Behaviour attached to a scene object.</summary>
/// <remarks>
/// Call order: <see cref="OnCreated"/> once, when the object is first active (also for a disabled component);
/// <see cref="OnEnabled"/>; <see cref="OnStart"/> once, before the first frame; each frame <see cref="OnFixedUpdate"/>,
/// <see cref="OnUpdate"/>, <see cref="OnLateUpdate"/> and <see cref="OnGui"/>; <see cref="OnDisabled"/>;
/// <see cref="OnDestroyed"/>, only after <see cref="OnCreated"/>. What a hook throws is logged.
/// </remarks>
public abstract class Component : SceneElement
{
    private SceneObject? owner;
    private bool isCreating;

    public SceneObject SceneObject =>
        owner ?? throw new InvalidOperationException($"{GetType().Name} has not been added to a scene object yet.");

    /// <summary>False in the constructor and the object initializer.</summary>
    public bool IsAttached => owner is not null;

    public Transform Transform => SceneObject.Transform;

    [NotAuthored]
    public sealed override string Name
    {
        get => owner?.Name ?? "";
        set => SceneObject.Name = value;
    }

    public bool EnabledSelf
    {
        get;
        set
        {
            field = value;
            if (owner is not null)
                Synchronize();
        }
    } = true;

    public bool EnabledInHierarchy => EnabledSelf && !IsDying && owner is { ActiveInHierarchy: true };

    internal bool WasCreated { get; private set; }

    internal bool WasStarted { get; private set; }

    /// <summary>Between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    internal bool IsRunning { get; private set; }

    /// <summary>The per-frame lists that hold this component.</summary>
    internal FrameHooks Listed { get; set; }

    private protected sealed override SceneObject Host => SceneObject;

    /// <summary>Runs the first step at once. The routine stops when this is destroyed or its object is deactivated.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routine.Start(steps, this);

    public void StopRoutine(IEnumerator steps) => Routine.StopOwnedBy(this, steps);

    public void StopAllRoutines() => Routine.StopOwnedBy(this, null);

    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    protected virtual void OnStart() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnGui() { }

    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>Comes before any destruction.</summary>
    protected virtual void OnApplicationQuit() { }

    protected virtual void OnDisabled() { }

    protected virtual void OnDestroyed() { }

    /// <summary>The object, or one of its ancestors, has a new parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A direct child was added, removed or moved among its siblings.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>The object's rectangle has a new size.</summary>
    protected virtual void OnRectChanged() { }

    protected sealed override void Release()
    {
        if (owner is null)
            return;

        Synchronize();
        Finish();
        owner.Forget(this);
    }

    internal void Attach(SceneObject sceneObject) => owner = owner is null
        ? sceneObject
        : throw new InvalidOperationException($"{this} already belongs to a scene object.");

    /// <summary>Runs inside the addition, also while the object sleeps: the place to add what this cannot do without.</summary>
    internal virtual void OnAttached() { }

    /// <summary>Delivers whichever of created, enabled and disabled is due. Hooks may call back into it.</summary>
    internal void Synchronize()
    {
        if (isCreating || SceneObject.IsDormant)
            return;

        MainThread.Require();
        if (!WasCreated && !IsDying && SceneObject.ActiveInHierarchy)
        {
            WasCreated = isCreating = true;
            Guard.Run(this, static c => c.OnCreated());
            isCreating = false;
        }

        if (IsRunning == (WasCreated && EnabledInHierarchy))
            return;

        IsRunning = !IsRunning;
        if (IsRunning)
        {
            ComponentTicker.Enlist(this);
            Guard.Run(this, static c => c.OnEnabled());
        }
        else
        {
            Guard.Run(this, static c => c.OnDisabled());
        }
    }

    internal void Start()
    {
        WasStarted = true;
        Guard.Run(this, static c => c.OnStart());
    }

    internal void Tick(FrameHooks hook)
    {
        switch (hook)
        {
            case FrameHooks.FixedUpdate: OnFixedUpdate(); break;
            case FrameHooks.Update: OnUpdate(); break;
            case FrameHooks.LateUpdate: OnLateUpdate(); break;
            case FrameHooks.Gui: DrawGui(); break;
        }
    }

    private void DrawGui()
    {
        using (UI.Gui.DrawFor(this))
            OnGui();
    }

    internal void Finish()
    {
        IsDying = true;
        if (WasCreated)
        {
            WasCreated = false;
            Guard.Run(this, static c => c.OnDestroyed());
        }

        EndSubscriptions();
    }

    internal void Notify(Notification notification)
    {
        if (WasCreated)
            Guard.Run((Component: this, notification), static call => call.Component.Receive(call.notification), this);
    }

    private void Receive(Notification notification)
    {
        switch (notification)
        {
            case Notification.ParentChanged: OnParentChanged(); break;
            case Notification.ChildrenChanged: OnChildrenChanged(); break;
            case Notification.RectChanged: OnRectChanged(); break;
            case Notification.Paused: OnApplicationPause(true); break;
            case Notification.Resumed: OnApplicationPause(false); break;
            case Notification.Quit: OnApplicationQuit(); break;
        }
    }
}

internal enum Notification
{
    ParentChanged,
    ChildrenChanged,
    RectChanged,
    Paused,
    Resumed,
    Quit,
}
