using Medias;
using Stage;

namespace Orvelle.MediasViewer;

public class FlatImageMediaPlayer : AbstractImageMediaPlayer<FlatImageMedia, IFlatImageMediaPlayerUserInterface>
{
    /// <summary>A flat picture is never shown larger than the screen: room for a 4K one, either way up.</summary>
    public const int ScreenSide = 4096;

    protected override string DefaultUserInterfaceResourceName => "DefaultFlatImageMediaPlayerUserInterface";

    protected override int LargestSide => ScreenSide;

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
