/*
 * Holds an on/off state that a click flips, and keeps it consistent with an optional ToggleGroup.
 * A toggle is a member of its group only while enabled; a disabled one keeps its state but neither
 * affects the others nor is affected by them.
 */
namespace Stage.UI;

public class Toggle : Selectable, IPointerClickHandler
{
    /// <summary>Raised inside the change, whether the user or code made it.</summary>
    public StageEvent<bool> ValueChanged = new();

    /// <summary>Shown only while the toggle is on.</summary>
    public Graphic? OnGraphic;

    [Authored] private bool isOn;
    [Authored] private ToggleGroup? group;

    public bool IsOn
    {
        get => isOn;
        set => Change(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Members.Remove(this);
            group = value;
            // A toggle that is not yet live joins later, from OnEnabled.
            if (IsAttached && EnabledInHierarchy)
                Join();
        }
    }

    public void SetWithoutNotify(bool on) => Change(on, notify: false);

    public virtual void OnPointerClick(PointerEvent eventData)
    {
        if (IsInteractable)
            IsOn = !IsOn;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Join();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        group?.Members.Remove(this);
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (OnGraphic.IsAlive())
            OnGraphic.Tint = isOn ? Color.White : Color.Clear;
    }

    private void Join()
    {
        if (!group.IsAlive() || group.Members.Contains(this))
            return;

        group.Members.Add(this);
        // A toggle that arrives switched on wins over the members already there.
        if (isOn)
            group.TurnOthersOff(this, notify: true);
    }

    private void Change(bool on, bool notify)
    {
        if (isOn == on)
            return;

        // Written before the group is asked, since AnyOn must see the new state. When B is clicked
        // while A is on, B is already on as A is told to turn off, so A may do so even if the
        // group needs one on. A's event comes before B's.
        isOn = on;
        if (group.IsAlive() && group.Members.Contains(this))
        {
            // The last one on of a group that needs one stays on, and says so again.
            isOn |= !group.AllowAllOff && !group.AnyOn;
            if (isOn)
                group.TurnOthersOff(this, notify);
        }

        if (notify)
            ValueChanged.Invoke(isOn);
    }
}
