/*
 * Passes the prepared video's texture straight to a flat screen, and resets that screen after the
 * base class has stopped the player and waited a frame.
 */
using Medias;

namespace Orvelle.MediasViewer;

public class FlatVideoMediaPlayer : AbstractVideoMediaPlayer<FlatVideoMedia, IFlatVideoMediaPlayerUserInterface>
{
    protected override string DefaultUserInterfaceResourceName => "DefaultFlatVideoMediaPlayerUserInterface";

    protected override string[] ResourcesNames => ["FlatVideoMediaPlayer"];

    protected override void OnVideoPlayerPrepared() => userInterface!.SetMedia(media, internalVideoPlayer!.Texture);

    protected override void OnVideoPlayerUnprepared() => userInterface?.ResetMedia();
}
