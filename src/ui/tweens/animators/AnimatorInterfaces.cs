namespace Orvelle.Animations.Tween;

/// <summary>Here and in its kin, an event gets false when the transition starts, and true when it has ended.</summary>
public interface IStandardAnimator
{
    event Action<bool>? Visible;

    event Action<bool>? Invisible;

    event Action<bool>? Enabled;

    event Action<bool>? Disabled;

    void SetVisibility(bool visible, bool immedialty);

    void SetActivation(bool active, bool immedialty);

    bool IsVisible(bool includeTransition);

    bool IsInvisible(bool includeTransition);

    bool IsEnabled(bool includeTransition);

    bool IsDisabled(bool includeTransition);
}

public interface ITweenButtonAnimator
{
    event Action<bool>? PointerOver;

    event Action<bool>? PointerOut;

    void SetPointerValue(bool on, bool immedialty);

    void SetPointerOver(bool immedialty);

    void SetPointerOut(bool immedialty);

    bool IsPointerOver(bool includeTransition);

    bool IsPointerOut(bool includeTransition);
}

public interface IToggleAnimator
{
    event Action<bool>? TurnOn;

    event Action<bool>? TurnOff;

    void SetToggleValue(bool on, bool immedialty);

    void On(bool immedialty);

    void Off(bool immedialty);

    void Toggle(bool immedialty);

    bool IsOn(bool includeTransition);

    bool IsOff(bool includeTransition);
}

public interface ITweenToggleButtonAnimator : IToggleAnimator;
