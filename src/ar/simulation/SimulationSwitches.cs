using Orvelle.AugmentedReality.ArSession;
using Orvelle.XR.XrMock.Trackables;
using Stage;
using Stage.Xr;

namespace Orvelle.AugmentedReality.Simulation;

/// <summary>
/// Draws the simulated picture only while it can be seen, and takes keys only while the view follows the phone.
/// </summary>
public sealed class SimulationSwitches : Component
{
    public CameraBackground background = null!;
    public CameraController controller = null!;

    /// <summary>Says that the picture is simulated.</summary>
    public SceneObject label = null!;

    /// <summary>The camera whose picture lies over the AR camera's. With a sky of its own it hides it.</summary>
    public Camera? overlay;

    /// <summary>A camera that covers the whole window while it is on, such as a map's: the label goes meanwhile.</summary>
    public Camera? cover;

    /// <summary>A mock image switches itself off unless it is looked for, so it is switched on with the manager.</summary>
    public MockTrackedImageMB image = null!;
    public TrackedImageManager imageManager = null!;

    protected override void OnUpdate()
    {
        bool isCovered = overlay is { EnabledInHierarchy: true, ClearMode: CameraClearMode.Skybox };
        bool isShown = TrackingSession.IsLive && !isCovered;
        bool isCarried = overlay.IsAlive() && overlay.Transform.IsChildOf(background.Transform);
        background.EnabledSelf = isShown;
        controller.EnabledSelf = (isShown || isCarried) && !Keyboard.TextEntry;
        image.EnabledSelf = imageManager is { EnabledSelf: true, ReferenceLibrary: var sought } && sought == image.library;
        bool isLabelled = isShown && cover is not { EnabledInHierarchy: true };
        if (label.ActiveSelf != isLabelled)
            label.SetActive(isLabelled);
    }
}
