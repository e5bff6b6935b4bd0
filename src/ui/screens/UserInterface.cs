using Orvelle.AnimatorControl;
using Stage;
using Stage.UI;

namespace Orvelle.UI;

/// <summary>The base of screens and popups. Author one active: it hides itself when it is created.</summary>
/// <remarks>
/// It opens and closes through its animator and through the flagged animations under its root, and has finished when both
/// have; with neither, inside the call. Set-up goes in <see cref="OnAwake"/>. Overrides of the turning hooks call the base first.
/// </remarks>
public class UserInterface<TBuilder, TParameters> : AnimatorDrivenStandardObject<TBuilder, TParameters>, IUserInterface
    where TBuilder : UserInterfaceBuilder<TParameters>
    where TParameters : UserInterfaceBuilderParameters
{
    public CanvasGroup[] mainCanvasGroups = [];

    /// <summary>The part that is switched on and off; when empty, the screen's own rectangle.</summary>
    public RectTransform? root;

    private TransformMover? mover;
    private UserInterfaceTransitionController? animationTransitionController;
    private bool isUserInterfaceOpened;

    public event Action? TurningOpened;

    public event Action? AskTurningOpen;

    public event Action? TurningClosed;

    public event Action? AskTurningClose;

    public virtual CanvasGroup[] MainCanvasGroups => mainCanvasGroups is { Length: > 0 }
        ? mainCanvasGroups
        : mainCanvasGroups = UserInterfaceUtility.GetAttachedCanvasGroups(Root.SceneObject);

    public virtual RectTransform Root => root ??= OwnRectangle;

    protected virtual bool ManageRootActivation => true;

    protected virtual bool ManageMoveActivation => true;

    private RectTransform OwnRectangle => Transform as RectTransform ?? SceneObject.Add(new RectTransform());

    public bool IsAnimatorInitialized() => IsInitialized();

    public virtual void Open()
    {
        if (IsOpened(true))
            return;

        AskTurningOpen?.Invoke();
        SwitchRoot(on: true);
        if (ManageMoveActivation)
            mover?.Move(outside: false);

        isUserInterfaceOpened = true;
        Turn(visible: true);
        this.BlockRaycast(true);
        OnOpen();
    }

    public virtual void Close()
    {
        if (IsClosed(true))
            return;

        AskTurningClose?.Invoke();
        this.BlockRaycast(false);
        isUserInterfaceOpened = false;
        Turn(visible: false);
        OnClose();
    }

    public virtual void Pause(bool pause)
    {
        this.BlockRaycast(!pause);
        SetActivation(!pause);
    }

    public virtual bool IsOpened(bool includeTransition) => isUserInterfaceOpened
        && (!IsAnimatorInitialized() || IsVisible(includeTransition))
        && (animationTransitionController is not { HasAnimations: true } animations || animations.IsVisible(includeTransition));

    public virtual bool IsClosed(bool includeTransition) => !isUserInterfaceOpened
        && (!IsAnimatorInitialized() || IsInvisible(includeTransition))
        && animationTransitionController?.IsInvisible(includeTransition) != false;

    /// <summary>Runs the action on every click for as long as the screen's object lives.</summary>
    protected void BindButtonToAction(Button? button, Action? action) =>
        button?.Clicked.AsObservable().Subscribe(_ => Guard.Raise(action)).AddTo(SceneObject);

    protected override void Initialize()
    {
        base.Initialize();
        mover = new TransformMover(OwnRectangle);
        mainCanvasGroups = MainCanvasGroups;
        animationTransitionController = new UserInterfaceTransitionController(Root);
        SwitchRoot(on: false);
        OnAwake();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        animationTransitionController?.TurningVisible += OnTurningVisible;
        animationTransitionController?.TurningInvisible += OnTurningInvisible;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        animationTransitionController?.TurningVisible -= OnTurningVisible;
        animationTransitionController?.TurningInvisible -= OnTurningInvisible;
    }

    protected override void OnTurningVisible(bool beforeTransition)
    {
        if (!beforeTransition && IsOpened(false))
            OnTurningOpened();
    }

    protected override void OnTurningInvisible(bool beforeTransition)
    {
        if (!beforeTransition && IsClosed(false))
            OnTurningClosed();
    }

    protected virtual void OnTurningOpened() => TurningOpened?.Invoke();

    protected virtual void OnTurningClosed()
    {
        if (IsDestroyed)
            return;

        SwitchRoot(on: false);
        if (ManageMoveActivation)
            mover?.Move(outside: true);

        TurningClosed?.Invoke();
    }

    /// <summary>Runs last in <see cref="Open"/>.</summary>
    protected virtual void OnOpen() { }

    /// <summary>Runs last in <see cref="Close"/>.</summary>
    protected virtual void OnClose() { }

    /// <summary>Runs once, when the screen is created and has hidden itself.</summary>
    protected virtual void OnAwake() { }

    // With an animator the root itself stays active, so that the animator keeps running.
    private void SwitchRoot(bool on)
    {
        if (ManageRootActivation)
            UserInterfaceUtility.SetActive(Root, on, onlyChildren: IsAnimatorInitialized());
    }

    private void Turn(bool visible)
    {
        var animations = animationTransitionController is { HasAnimations: true } controller ? controller : null;
        if (visible)
            animations?.Show();
        else
            animations?.Hide();

        if (IsAnimatorInitialized())
            SetVisibility(visible);
        else if (animations is null && visible)
            OnTurningOpened();
        else if (animations is null)
            OnTurningClosed();
    }
}

/// <inheritdoc/>
public class UserInterface : UserInterface<UserInterfaceBuilder, UserInterfaceBuilderParameters>;

public class UserInterfaceBuilder<TParameters> : AnimatorDrivenStandardObjectBuilder<TParameters>
    where TParameters : UserInterfaceBuilderParameters;

public class UserInterfaceBuilder : UserInterfaceBuilder<UserInterfaceBuilderParameters>;

public class UserInterfaceBuilderParameters : AnimatorDrivenStandardObjectBuilderParameters;
