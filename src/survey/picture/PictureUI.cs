using Orvelle.UI;
using Stage;
using Stage.UI;

namespace Review.UI;

public interface IPictureUI : IUserInterface
{
    void SetPicture(Texture? texture);
}

/// <summary>The picture taken for the review, under the survey's screens. It lets the pointer through to the view.</summary>
public class PictureUI : UserInterface, IPictureUI
{
    public RawImage picture = null!;

    public void SetPicture(Texture? texture)
    {
        picture.Texture = texture;
        picture.EnabledSelf = texture.IsAlive();
    }
}
