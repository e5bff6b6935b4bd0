using Medias;
using Stage;

namespace Orvelle.MediasViewer;

public class FlatImageMediaPlayer : AbstractImageMediaPlayer<FlatImageMedia, IFlatImageMediaPlayerUserInterface>
{
    protected override string DefaultUserInterfaceResourceName => "DefaultFlatImageMediaPlayerUserInterface";

    protected override void OnTextureLoaded(Texture2D texture)
    {
        base.OnTextureLoaded(texture);
        userInterface!.SetMedia(media, texture);
    }

    protected override void OnTextureUnloaded()
    {
        base.OnTextureUnloaded();
        userInterface?.ResetMedia();
    }
}
