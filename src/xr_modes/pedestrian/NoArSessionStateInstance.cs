using ModelView.Messages;
using Orvelle.Common;
using Orvelle.UI;
using Stage;
using Stage.Xr;
using VirtualReality.UI;
using XR;

namespace VirtualReality.States;

public class NoArSessionState : AbstractUserInterfaceStateSceneData<IVrPedestrianUi>
{
    /// <summary>Copied at the main camera's pose. Its first child carries the camera that walks.</summary>
    public required SceneObject CameraTemplate;

    /// <inheritdoc cref="PedestrianGestureState.curve"/>
    public Curve curve = Curve.Linear();

    /// <summary>Sideways (x) and forward (y) metres for each joystick event: this view takes no account of the frame time.</summary>
    public Vector2 speed = Vector2.One;
}

/// <summary>
/// Walking without the AR session: a camera of its own replaces the main one, follows the joystick and stands at eye height on the
/// ground.
/// </summary>
public class NoArSessionStateInstance : AbstractUserInterfaceStateInstance<IVrPedestrianUi, NoArSessionState>
{
    private readonly Camera noArCam;

    public NoArSessionStateInstance()
    {
        ReceiveMessage<HideUIWhenPictureMessage>(OnPicture);

        var main = Camera.Main;
        if (main is not null)
        {
            Switch(main);
            if (main.GetComponent<PoseDriver>() is { } driver)
                Switch(driver);
        }

        var copy = SceneData.CameraTemplate.Instantiate();
        copy.Transform.Position = main?.Transform.Position ?? Vector3.Zero;
        copy.Transform.Rotation = main?.Transform.Rotation ?? Quaternion.Identity;
        AtExit(() => copy.DestroyNow());
        noArCam = copy.Transform.Children[0].GetComponent<Camera>()!;
        var fxSharedData = GetSharedData<FxSharedData>();
        fxSharedData.fallbackCamera = noArCam;
        AtExit(() => fxSharedData.fallbackCamera = null);

        mainUI.onJoystick += OnJoystick;
        AtExit(() => mainUI.onJoystick -= OnJoystick);

        // The joystick steps level; the eye keeps its height above whatever ground it comes to, as the other walkers do.
        float standing = fxSharedData.heightHumanStanding;
        Disposables.Add(WalkerGround.Under(noArCam).Subscribe(ground => noArCam.Transform.SetPositionY(ground + standing)));
    }

    private void OnPicture(HideUIWhenPictureMessage message) => mainUI.HideUI(message.isActive);

    private void OnJoystick(Vector2 value) =>
        noArCam.Transform.Position += JoystickWalk.Step(value, SceneData.curve, SceneData.speed, noArCam.Transform.Forward);

    /// <summary>Off while this state lasts, then as it was.</summary>
    private void Switch(Component component)
    {
        bool wasEnabled = component.EnabledSelf;
        component.EnabledSelf = false;
        AtExit(() =>
        {
            if (component.IsAlive())
                component.EnabledSelf = wasEnabled;
        });
    }
}
