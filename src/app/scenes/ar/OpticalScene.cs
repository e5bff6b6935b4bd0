using Orvelle.AugmentedReality.Optical;
using Stage;
using Stage.Optical;

namespace Agorion.App.Scenery;

/// <summary>The marker kit's camera and its feed. The targets lie in scenes that are loaded before this one.</summary>
public static class OpticalScene
{
    public const string Name = "Optical";

    public static void Build()
    {
        var camera = new Camera { EnabledSelf = false };
        _ = new SceneObject("Optical Camera", camera, new OpticalCamera());

        // The provider enables it, once it has wired it to the session.
        _ = new SceneObject("Synchroniser", new AASyncController
        {
            EnabledSelf = false,
            firstPersonCamera = camera,
            boostWithSlam = true,
            quitOnEscape = false,
        });
    }
}
