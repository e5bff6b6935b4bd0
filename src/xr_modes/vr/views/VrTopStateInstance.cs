using Stage;
using XR;

namespace VirtualReality.States;

public class VrTopState : AbstractPanningViewState;

/// <summary>Looks straight down. One finger pans; two and the wheel zoom.</summary>
public class VrTopStateInstance : AbstractPanningViewStateInstance<VrTopState>
{
    public VrTopStateInstance()
    {
        // The pan follows the world's axes, so +z must be up on the screen.
        Eye.Position = Pivot + Vector3.Up * StartDistance;
        Eye.LookAt(Pivot, worldUp: Vector3.Forward);
        Start();
    }

    protected override void OnGesture(ViewGesture gesture)
    {
        Zoom(gesture, wheelSensitivity);
        if (gesture.Fingers.Count == 1)
            Pan(gesture.Fingers, Vector3.Right, Vector3.Forward);
    }
}
