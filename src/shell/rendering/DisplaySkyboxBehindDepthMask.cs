using Stage;

namespace General;

/// <summary>Draws the sky before the camera's scene, so that geometry that writes only depth shows the sky.</summary>
public class DisplaySkyboxBehindDepthMask : Component
{
    public bool clearDepth = true;

    private Camera? cam;

    protected override void OnStart()
    {
        if (!TryGetComponent(out cam))
            return;

        if (cam.ClearMode != CameraClearMode.Nothing)
            Log.Warning($"Camera's ClearFlag reset from {cam.ClearMode} to {CameraClearMode.Nothing}", cam);

        cam.ClearMode = CameraClearMode.Nothing;
        cam.PreRender += DrawSky;
    }

    protected override void OnDestroyed() => cam?.PreRender -= DrawSky;

    private void DrawSky()
    {
        if (EnabledInHierarchy)
            cam!.ClearWithSkybox(clearDepth);
    }
}
