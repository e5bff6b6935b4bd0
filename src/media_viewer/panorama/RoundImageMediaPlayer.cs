/*
 * Shows a 360-degree picture through a PanoramaView, which is made when the template is loaded and
 * dropped when it is unloaded. A loaded texture goes onto the panorama, and the screen receives
 * the camera's render texture instead of the picture itself.
 */
using Medias;
using Stage;

namespace Orvelle.MediasViewer;

public class RoundImageMediaPlayer : AbstractImageMediaPlayer<RoundImageMedia, IRoundImageMediaPlayerUserInterface>
{
    private PanoramaView? view;
    private float angleSpeed = Camera360.DefaultAngleSpeed;

    protected override string DefaultUserInterfaceResourceName => "DefaultRoundImageMediaPlayerUserInterface";

    protected override string[] ResourcesNames => ["RoundImageMediaPlayer"];

    /// <summary>
    /// Read when a picture is shown, so a later change waits for the next one.
    /// </summary>
    public void SetCameraAngleSpeed(float speed) => angleSpeed = speed;

    public override void Start()
    {
        base.Start();
        view?.Start();
    }

    public override void Stop()
    {
        base.Stop();
        view?.Stop();
    }

    protected override void OnResourceLoaded(SceneObject sceneObject) => view = new PanoramaView(sceneObject, userInterface!);

    protected override void OnResourcesUnloaded() => view = null;

    protected override void OnTextureLoaded(Texture2D texture)
    {
        base.OnTextureLoaded(texture);
        userInterface!.SetMedia(media, view!.Show(media, texture, angleSpeed));
    }

    protected override void OnTextureUnloaded()
    {
        base.OnTextureUnloaded();
        // The screen is reset before Hide destroys the render texture it was given.
        userInterface?.ResetMedia();
        view?.Hide();
    }
}
