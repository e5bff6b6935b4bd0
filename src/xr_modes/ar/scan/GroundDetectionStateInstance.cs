using System.Reactive.Linq;
using General.UI;
using Orvelle.AugmentedReality.ArSession;
using Orvelle.UI;
using Stage;
using Stage.Xr;

namespace XR;

public class GroundDetectionState : AbstractUserInterfaceStateSceneData<ISimpleHelpUI>
{
    public required PlaneManager arPlaneManager;
    public required SceneObject nextState;
}

/// <summary>A help screen that stays until the session tracks a plane of more than 2 square metres, of any orientation.</summary>
public class GroundDetectionStateInstance : AbstractUserInterfaceStateInstance<ISimpleHelpUI, GroundDetectionState>
{
    /// <summary>Square metres, of half the width times half the length.</summary>
    private const float MinExtentsArea = 0.5f;

    public GroundDetectionStateInstance() => Disposables.Add(SceneData.arPlaneManager.PlanesChanged()
        .Where(change => change.Added.Concat(change.Updated).Any(IsLargeEnough))
        .Take(1)
        .Subscribe(_ => ChangeState(SceneData.nextState.Name)));

    public static bool IsLargeEnough(DetectedPlane plane) =>
        plane.IsTracked() && plane.Extents.x * plane.Extents.y > MinExtentsArea;
}

public class XrGroundDetectionState : AbstractUserInterfaceStateSceneData<ISimpleHelpUI>
{
    public required PlaneManager arPlaneManager;
    public required SessionOrigin arSessionOrigin;
    public required Camera arCamera;
    public required Camera fxCamera;
}

/// <summary>Only shows its help screen while it is entered.</summary>
public class XrGroundDetectionStateInstance : AbstractUserInterfaceStateInstance<ISimpleHelpUI, XrGroundDetectionState>;
