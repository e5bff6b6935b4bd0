/*
 * Takes the VideoPlayer from the loaded template, gives it a clip or an address, and waits until
 * it is prepared. Subclasses connect its texture to their screens in OnVideoPlayerPrepared and
 * disconnect it in OnVideoPlayerUnprepared. Playback begins only in Start.
 */
using Medias;
using Orvelle.UI;
using Stage;

namespace Orvelle.MediasViewer;

/// <summary>Prepares a video on the player of its template. It plays from the start until the medium is unloaded.</summary>
public abstract class AbstractVideoMediaPlayer<TMedia, TUi> : AbstractMediaPlayer<TMedia, TUi>
    where TMedia : AbstractVideoMedia
    where TUi : class, IUserInterface
{
    protected VideoPlayer? internalVideoPlayer;

    /// <summary>
    /// Other sources than the two local folders use the path as it stands.
    /// </summary>
    protected string? FullMediaPath => media.LocalFile(media.VideoPath) ?? media.VideoPath;

    public override void Start()
    {
        base.Start();
        internalVideoPlayer?.Play();
    }

    protected virtual void OnVideoPlayerPrepared()
    {
    }

    protected virtual void OnVideoPlayerUnprepared()
    {
    }

    protected override void OnResourceLoaded(SceneObject sceneObject) =>
        internalVideoPlayer = sceneObject.GetComponentInChildren<VideoPlayer>(includeInactive: true);

    protected override async Task SpecificLoadMedia()
    {
        var player = internalVideoPlayer!;
        if (media.IsEmbedAsset())
            player.Clip = media.VideoClip ?? throw new InvalidOperationException("PrepareVideoPlayerTask error: videoClip is null");
        else if (string.IsNullOrEmpty(player.Url = FullMediaPath))
            throw new InvalidOperationException("PrepareVideoPlayerTask error: url is null");

        string? error = null;
        Action<string> onError = message => error = message;
        player.ErrorReceived += onError;
        player.Prepare();
        // Destruction and errors end the wait too; otherwise a video that never gets prepared
        // would hang the load.
        await Wait.Until(() => player.IsPrepared || player.IsDestroyed || error is not null);
        player.ErrorReceived -= onError;
        // Covers both failures; the message is null if the player was destroyed without reporting
        // an error.
        if (!player.IsPrepared)
            throw new InvalidDataException(error);

        player.Pause();
        OnVideoPlayerPrepared();
    }

    protected override async Task SpecificUnloadMedia()
    {
        internalVideoPlayer?.Stop();
        // Only OnResourceLoaded sets this again, so another video needs the template loaded anew.
        internalVideoPlayer = null;
        await Wait.NextFrame();
        OnVideoPlayerUnprepared();
    }
}
