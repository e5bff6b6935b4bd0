using Orvelle.UI;
using Stage.UI;
using Vector2 = Stage.Vector2;

namespace VirtualReality.UI;

/// <summary>The joystick screen of the pedestrian views.</summary>
public interface IVrPedestrianUi : IUserInterface
{
    /// <summary>The stick's position, in every frame in which it is held.</summary>
    event Action<Vector2>? onJoystick;

    /// <summary>Shows or hides the stick, while a picture is taken or the mini map is open.</summary>
    void HideUI(bool isActive);
}

public class VrPedestrianUi : UserInterface, IVrPedestrianUi
{
    public Joystick? joystick;

    public event Action<Vector2>? onJoystick;

    public void HideUI(bool isActive) => joystick?.SceneObject.SetActive(isActive);

    public void OnJoystick(Vector2 value) => onJoystick?.Invoke(value);

    protected override void OnAwake()
    {
        if (joystick is null)
            return;

        joystick.Moved.AddListener(OnJoystick);
        joystick.SceneObject.SetActive(true);
    }

    /// <summary>A picture taken during the last visit must not leave the stick hidden for the next.</summary>
    protected override void OnTurningClosed()
    {
        base.OnTurningClosed();
        joystick?.SceneObject.SetActive(true);
    }
}
