/*
 * Puts a picture or a video's texture in an image and shapes the image to fit. Setting and
 * resetting both go through Show, to which flat images pass their medium's ratio while videos
 * leave it to the texture.
 */
using Medias;
using Orvelle.UI;
using Stage;
using Stage.UI;

namespace Orvelle.MediasViewer.Default;

/// <summary>Shows one texture. An aspect fitter on the image's object is given its shape.</summary>
public abstract class AbstractPictureUserInterface : UserInterface
{
    public RawImage? image;

    public void ResetMedia() => Show(null);

    /// <param name="aspectRatio">0 means the texture's own.</param>
    protected void Show(Texture? texture, float aspectRatio = 0)
    {
        image?.Texture = texture;
        // 1920 by 1080 gives about 1.78. Without a texture, or with one of no height, the ratio is
        // 1, which avoids dividing by zero.
        image?.GetComponent<AspectFitter>()?.AspectRatio =
            aspectRatio != 0 ? aspectRatio : texture is { Height: > 0 } ? (float)texture.Width / texture.Height : 1;
    }
}

public class DefaultFlatImageMediaPlayerUserInterface : AbstractPictureUserInterface, IFlatImageMediaPlayerUserInterface
{
    public void SetMedia(FlatImageMedia media, Texture2D? texture) => Show(texture, media.AspectRatio);
}

public class DefaultFlatVideoMediaPlayerUserInterface : AbstractPictureUserInterface, IFlatVideoMediaPlayerUserInterface
{
    public void SetMedia(FlatVideoMedia media, Texture? texture) => Show(texture);
}
