using ModelView.Messages;
using Orvelle.UI;
using Stage;
using VirtualReality.UI;
using XR;
using XR.ArSession;

namespace VirtualReality.States;

public class PedestrianGestureState : AbstractUserInterfaceStateSceneData<IVrPedestrianUi>
{
    /// <summary>Maps the size of a joystick axis, 0 to 1, to a speed factor.</summary>
    public Curve curve = Curve.Linear();

    /// <summary>Sideways (x) and forward (y) metres a second at full factor.</summary>
    public Vector2 speed = Vector2.One;
}

/// <summary>Walks the AR session's origin, and so the walker, with the on-screen joystick.</summary>
public class PedestrianGestureStateInstance : AbstractUserInterfaceStateInstance<IVrPedestrianUi, PedestrianGestureState>
{
    private readonly Transform xrOrigin;
    private readonly Camera fxCamera;

    public PedestrianGestureStateInstance()
    {
        ReceiveMessage<HideUIWhenPictureMessage>(message => mainUI.HideUI(message.isActive));
        fxCamera = GetSharedData<FxSharedData>().fxCamera;
        xrOrigin = GetSharedData<XrSharedData>().xrProvider.xrOrigin.Transform;
        mainUI.onJoystick += OnJoystick;
        AtExit(() => mainUI.onJoystick -= OnJoystick);
    }

    /// <summary>Metres a second, so the frame time scales each step.</summary>
    private void OnJoystick(Vector2 value) =>
        xrOrigin.Position += JoystickWalk.Step(value, SceneData.curve, SceneData.speed, fxCamera.Transform.Forward) * Time.DeltaTime;
}
