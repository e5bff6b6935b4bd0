/*
 * Animates a menu entry between the height of its header and one that also holds its sub-menu.
 * OnCreated puts a toggle on the header, then snaps the entry to its first state. Later changes of
 * the toggle reach OnToggled, which runs RefreshDropdownSize in each frame until that reports
 * arrival. Subclasses and listeners hear of a change when the animation starts, not when it ends.
 */
using Orvelle.Common;
using Stage;
using Stage.Streams;
using Stage.UI;

namespace Orvelle.UI.Components;

/// <summary>A menu entry whose header is a toggle. While that is on, the entry grows to show the sub-menu below it.</summary>
public class MenuDropdown : UiComponent
{
    /// <summary>
    /// Each step covers only a share of the remaining distance, so the height would creep towards
    /// its target without this cut-off.
    /// </summary>
    private const float SnapDistance = 0.05f;

    /// <summary>The header.</summary>
    public RectTransform? MainMenuEntry;

    public RectTransform? SubMenuContainer;
    public float speed = 4;

    /// <summary>Opening this entry closes those of its siblings that say the same.</summary>
    public bool OneItemActive;

    public RectTransform? DropdownArrow;

    /// <summary>Euler angles, in degrees.</summary>
    public Vector3 OpenArrowRotation, CloseArrowRotation;

    protected Toggle? DropdownToggle;

    private IDisposable? animationUpdateObservable;

    public event Action<bool>? AskDropdownStatusChanged;

    public RectTransform ThisRectransform => RectTransform;

    public RectTransform? Container => SubMenuContainer;

    /// <summary>
    /// Does nothing until PrepareDropdownToggle has found a header and set the toggle.
    /// </summary>
    public void SetExpand(bool isExpand) => DropdownToggle?.IsOn = isExpand;

    public void Toggle() => SetExpand(DropdownToggle is { IsOn: false });

    /// <summary>One step of the animation, or all of it when <paramref name="forced"/>.</summary>
    /// <returns>Whether the entry has reached its height.</returns>
    public bool RefreshDropdownSize(bool forced)
    {
        // Reporting arrival here lets a running animation end once the header or the sub-menu is
        // gone.
        if (!DropdownToggle.IsAlive() || !SubMenuContainer.IsAlive())
            return true;
        var isOpen = DropdownToggle.IsOn;
        // The sub-menu's y is negative below the top: 200 high at -50 gives an open height of 250.
        var target = isOpen ? SubMenuContainer.SizeDelta.y - SubMenuContainer.AnchoredPosition.y : MainMenuEntry!.SizeDelta.y;
        var rotation = Quaternion.Euler(isOpen ? OpenArrowRotation : CloseArrowRotation);
        var step = Time.DeltaTime * speed;
        // Starts from the present height, so a change halfway turns around without a jump. From 50
        // towards 250, a step of 0.1 gives 70.
        var height = Maths.Lerp(ThisRectransform.SizeDelta.y, target, step);
        var hasArrived = forced || MathF.Abs(height - target) <= SnapDistance;
        ThisRectransform.SetSizeDeltaY(hasArrived ? target : height);
        DropdownArrow?.Rotation = hasArrived ? rotation : Quaternion.Slerp(DropdownArrow.Rotation, rotation, step);
        return hasArrived;
    }

    protected virtual void PrepareDropdownToggle()
    {
        if (!MainMenuEntry.IsAlive())
            return;
        DropdownToggle = MainMenuEntry.SceneObject.GetAddComponent<Toggle>();
        DropdownToggle.Transition = Transition.None;
        DropdownToggle.ValueChanged.AddListener(OnToggled);
        if (!OneItemActive || Transform.Parent?.SceneObject is not { } menu)
            return;
        // Siblings share one group on their parent, which the first of them adds. Allowing all off
        // lets the open entry be closed again.
        DropdownToggle.Group = menu.GetComponent<ToggleGroup>() ?? menu.Add(new ToggleGroup { AllowAllOff = true });
    }

    protected virtual void InitializeMainMenuEntry()
    {
        if (!MainMenuEntry.IsAlive())
            return;
        (MainMenuEntry.AnchorMin, MainMenuEntry.AnchorMax, MainMenuEntry.Pivot) = (Vector2.Up, Vector2.One, new Vector2(0.5f, 1));
        if (GetComponent<Mask>() is null)
            SceneObject.AddComponent<RectMask>();
    }

    protected virtual void OnDropdownStatusChanged(bool selected) { }

    protected override void OnCreated()
    {
        PrepareDropdownToggle();
        InitializeMainMenuEntry();
        // Must come after the toggle is prepared, as without one it returns before sizing
        // anything.
        RefreshDropdownSize(forced: true);
    }

    protected override void OnDestroyed() => StopAnimation();

    private void OnToggled(bool selected)
    {
        // Drops the subscription of an unfinished animation, which would otherwise run beside the
        // new one and double the speed.
        StopAnimation();
        animationUpdateObservable = Frames.EveryUpdate.Subscribe(_ =>
        {
            if (RefreshDropdownSize(forced: false))
                StopAnimation();
        });
        OnDropdownStatusChanged(selected);
        AskDropdownStatusChanged?.Invoke(selected);
    }

    private void StopAnimation()
    {
        animationUpdateObservable?.Dispose();
        animationUpdateObservable = null;
    }
}
