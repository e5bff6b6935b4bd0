using Stage;
using XR;

namespace VirtualReality.States;

public class VrFlyState : AbstractPanningViewState
{
    /// <summary>Degrees below the horizon.</summary>
    public Vector2 tiltLimits = new(15, 65);

    /// <summary>Degrees a pixel.</summary>
    public float sensibilityRotate = 0.4f;
}

/// <summary>One finger pans; two twist, turn, tilt and zoom; the wheel zooms.</summary>
public class VrFlyStateInstance : AbstractPanningViewStateInstance<VrFlyState>
{
    public VrFlyStateInstance()
    {
        PlaceAtAnAngle(SceneData.tiltLimits);
        Start();
    }

    protected override void OnGesture(ViewGesture gesture)
    {
        var fingers = gesture.Fingers;
        if (fingers.Count > 1)
            Twist(fingers);

        Zoom(gesture, wheelSensitivity);
        if (fingers.Count > 1)
            TurnAndTilt(fingers, SceneData.sensibilityRotate, SceneData.tiltLimits);
        else if (fingers.Count == 1)
            Pan(fingers, Eye.Right with { y = 0 }, Eye.Forward with { y = 0 });
    }
}
