using Stage;
using TerrainMaps;

namespace VirtualReality.States;

public abstract class AbstractPanningViewState : AbstractVrViewState
{
    /// <summary>Metres a pixel.</summary>
    public float sensibilityMove = 0.5f;
}

/// <summary>A view whose camera hangs from a pivot that slides over the terrain. The exit gives the camera its place back.</summary>
public abstract class AbstractPanningViewStateInstance<T> : AbstractVrViewStateInstance<T> where T : AbstractPanningViewState
{
    private const float ShareOfTerrain = 0.85f;

    private readonly SceneObject target = new("target");
    private readonly float maxDistance;
    private readonly Transform? parent;
    private readonly Vector3 localPosition;
    private readonly Quaternion localRotation;
    private readonly Vector3 localScale;

    protected AbstractPanningViewStateInstance()
    {
        (parent, localPosition, localRotation, localScale) = (Eye.Parent, Eye.LocalPosition, Eye.LocalRotation, Eye.LocalScale);

        // The active scene is the model's, and the camera would follow its parent there.
        Scenes.MoveToScene(target, fxCamera.SceneObject.Scene);
        target.Transform.Position = bounds.Center;
        Eye.SetParent(target.Transform);
        AtExit(Reset);

        float footprint = new Vector2(bounds.Size.x, bounds.Size.z).Magnitude;
        maxDistance = footprint * GetSharedData<SharedTerrainMaps>().mapExtend * ShareOfTerrain;
    }

    protected override Vector3 Pivot => target.Transform.Position;

    /// <summary>Slides the pivot against the finger, so that the ground follows it.</summary>
    /// <param name="right">The way in the world for a finger that moves right.</param>
    /// <param name="up">The same for one that moves up.</param>
    protected void Pan(List<Finger> fingers, Vector3 right, Vector3 up)
    {
        var move = Gestures.GetScreenDelta(fingers) * SceneData.sensibilityMove;
        if (move == Vector2.Zero)
            return;

        var wanted = Pivot - up * move.y - right * move.x;
        target.Transform.Position = bounds.Center + Vector3.ClampMagnitude(wanted - bounds.Center, maxDistance);
    }

    private void Reset()
    {
        if (fxCamera.IsAlive())
        {
            Eye.SetParent(parent);
            (Eye.LocalPosition, Eye.LocalRotation, Eye.LocalScale) = (localPosition, localRotation, localScale);
        }

        target.Destroy();
    }
}
