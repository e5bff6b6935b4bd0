/*
 * Connects the renderer, camera and Camera360 of an instantiated template to a player's screen.
 * The constructor leaves the camera off; Show puts the panorama on the material and lets the
 * camera draw into a new render texture for the screen, and Hide undoes both. Start and Stop
 * bracket the time in which the screen can ask for another orientation mode.
 */
using Medias;
using Stage;

namespace Orvelle.MediasViewer;

/// <summary>What the two 360-degree players share: a panorama around a camera, whose picture their screen shows.</summary>
internal sealed class PanoramaView
{
    private readonly IRoundMediaPlayerUserInterface screen;
    private readonly Renderer? renderer;
    private readonly Camera camera;
    private readonly Camera360 camera360;

    public PanoramaView(SceneObject rig, IRoundMediaPlayerUserInterface screen)
    {
        this.screen = screen;
        renderer = rig.GetComponentInChildren<Renderer>(includeInactive: true);
        camera = rig.GetComponentInChildren<Camera>(includeInactive: true)!;
        camera360 = rig.GetComponentInChildren<Camera360>(includeInactive: true)!;
        camera.EnabledSelf = false;
        // Subscribed before SetMode, so that the screen hears of the switch to the sensors.
        camera360.OrientationModeChanged += screen.SetCamera360Mode;
        camera360.SetMode(screen.Camera360SwitchingMode, Camera360OrientationMode.Sensors);
    }

    /// <summary>Returns the camera's picture, or null for a template that draws no panorama.</summary>
    public Texture? Show(IRoundMedia media, Texture panorama, float angleSpeed)
    {
        if (renderer is null)
            return null;

        // Repeating would bleed the sky into the floor.
        panorama.WrapMode = TextureWrapMode.Clamp;
        renderer.Material.SetTexture("_Tex", panorama);
        renderer.Material.SetFloat("_Rotation", media.Rotation);
        // Each call makes a new texture, so Hide must run before the next Show.
        camera.TargetTexture = new RenderTexture((int)screen.RenderTextureSize.x, (int)screen.RenderTextureSize.y);
        camera.EnabledSelf = true;
        camera.FieldOfView = media.FieldOfView;
        camera360.SetZoomActive(media.HasZoom);
        camera360.SetZoomLimit(media.ZoomLimits);
        camera360.SetAngleSpeed(angleSpeed);
        return camera.TargetTexture;
    }

    public void Hide()
    {
        renderer?.Material.SetTexture("_Tex", null);
        // Destroyed while the camera still refers to it, as the reference is cleared next; without
        // a Show there is nothing to destroy.
        camera.TargetTexture?.Destroy();
        (camera.TargetTexture, camera.EnabledSelf) = (null, false);
    }

    public void Start()
    {
        screen.SetCamera360Mode(camera360.Camera360OrientationMode);
        screen.Camera360ModeWanted += camera360.SetOrientationMode;
    }

    public void Stop() => screen.Camera360ModeWanted -= camera360.SetOrientationMode;
}
