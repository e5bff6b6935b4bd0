/*
 * Plays a 360-degree video by using the video player's texture as the panorama of a PanoramaView.
 * The base class finds and prepares the video player; this class makes the view from the same
 * template and gives the screen the camera's picture.
 */
using Medias;
using Stage;

namespace Orvelle.MediasViewer;

public class RoundVideoMediaPlayer : AbstractVideoMediaPlayer<RoundVideoMedia, IRoundVideoMediaPlayerUserInterface>
{
    private PanoramaView? view;
    private float angleSpeed = Camera360.DefaultAngleSpeed;

    protected override string DefaultUserInterfaceResourceName => "DefaultRoundVideoMediaPlayerUserInterface";

    protected override string[] ResourcesNames => ["RoundVideoMediaPlayer"];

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

    protected override void OnResourceLoaded(SceneObject sceneObject)
    {
        base.OnResourceLoaded(sceneObject);
        view = new PanoramaView(sceneObject, userInterface!);
    }

    protected override void OnResourcesUnloaded() => view = null;

    /// <summary>
    /// Runs only once the video is prepared, when its texture is taken for the panorama.
    /// </summary>
    protected override void OnVideoPlayerPrepared() =>
        userInterface!.SetMedia(media, view!.Show(media, internalVideoPlayer!.Texture, angleSpeed));

    protected override void OnVideoPlayerUnprepared()
    {
        // Resets the screen first, since Hide destroys the render texture it was given.
        userInterface?.ResetMedia();
        view?.Hide();
    }
}
