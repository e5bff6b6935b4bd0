using Medias;
using Stage;

namespace Orvelle.MediasViewer;

public class FlatImageMediaPlayer : AbstractImageMediaPlayer<FlatImageMedia, IFlatImageMediaPlayerUserInterface>
{
    /// <summary>The most that is decoded of a picture on the largest of screens.</summary>
    public const int ScreenSide = 4096;

    protected override string DefaultUserInterfaceResourceName => "DefaultFlatImageMediaPlayerUserInterface";

    /// <summary>A flat picture is shown whole, so never larger than the screen.</summary>
    protected override int LargestSide =>
        System.Math.Clamp((int)MathF.Ceiling(System.Math.Max(Screen.Width, Screen.Height) * Screen.Scale), 1, ScreenSide);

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
