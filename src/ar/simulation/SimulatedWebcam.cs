using Stage;
using Stage.Xr;

namespace Orvelle.AugmentedReality.Simulation;

/// <summary>Films a stand-in site through the disabled camera on its object, and only when a picture is asked for.</summary>
public sealed class SimulatedWebcam : WebcamDevice
{
    public Camera lens = null!;

    /// <summary>Enabled for the length of a shot, so that no other camera ever sees them.</summary>
    public Renderer[] scenery = [];

    public override float FieldOfView => lens.FieldOfView;

    public override void CopyTo(RenderTexture target)
    {
        lens.TargetTexture = target;
        ShowScenery(true);
        lens.Render();
        ShowScenery(false);
    }

    protected override void OnCreated() => ShowScenery(false);

    private void ShowScenery(bool isShown)
    {
        foreach (var renderer in scenery)
            renderer.EnabledSelf = isShown;
    }
}
