using Stage;
using XR;

namespace VirtualReality.States;

public class VrOrbitalState : AbstractVrViewState
{
    /// <summary>Degrees below the horizon.</summary>
    public Vector2 tiltLimits = new(15, 65);

    /// <summary>Degrees a pixel.</summary>
    public float sensibilityRotate = 0.4f;
}

/// <summary>Circles the model's centre. One finger turns and tilts; two twist and zoom; the wheel does nothing.</summary>
public class VrOrbitalStateInstance : AbstractVrViewStateInstance<VrOrbitalState>
{
    public VrOrbitalStateInstance()
    {
        PlaceAtAnAngle(SceneData.tiltLimits);
        Start();
    }

    protected override Vector3 Pivot => bounds.Center;

    protected override void OnGesture(ViewGesture gesture)
    {
        var fingers = gesture.Fingers;
        if (fingers.Count > 1)
        {
            Twist(fingers);
            Zoom(gesture, wheelSensitivity: 0);
        }
        else if (fingers.Count == 1)
        {
            TurnAndTilt(fingers, SceneData.sensibilityRotate, SceneData.tiltLimits);
        }
    }
}
