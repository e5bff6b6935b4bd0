using Orvelle.States;
using Stage;
using Stage.UI;

namespace XR;

/// <summary>The effects camera, which draws the model in every view mode.</summary>
public class FxSharedData : AbstractStateSharedData
{
    public Camera fxCamera = null!;

    /// <summary>Shows the camera's picture.</summary>
    public RawImage rawImage = null!;

    public PostProcessLayer? postProcessLayer;
    public PostProcessVolume? postProcessVolume;

    /// <summary>Eye heights, in metres.</summary>
    public float heightHumanStanding = 1.6f;

    /// <inheritdoc cref="heightHumanStanding"/>
    public float heightHumanCrouching = 0.75f;

    /// <summary>
    /// While the walk without an AR session lasts, its own camera, which shows the view in place of this one; its parent is the rig
    /// that a walker moves. Null otherwise.
    /// </summary>
    public Camera? fallbackCamera;
}
