using Orvelle.States.Private;
using Services.Datas;
using Stage;
using Stage.UI;
using Thumbnails;
using Thumbnails.SharedData;

namespace Agorion.App.Screens;

/// <summary>Shows the user's picture, or else the company's, as far as it is loaded when this object appears.</summary>
public sealed class AccountPortrait : Component
{
    public SceneObject Frame = null!;
    public RawImage Image = null!;
    public AspectFitter Fitter = null!;

    protected override void OnEnabled()
    {
        var account = AbstractBaseStateInstance.GetSharedData<SessionData>().Account;
        var thumbnails = AbstractBaseStateInstance.GetSharedData<SharedThumbnails>();
        var picture = thumbnails.GetTexture(account?.Image) ?? thumbnails.GetTexture(account?.CompanyImage);
        Image.Texture = picture;
        Frame.SetActive(picture is not null);
        if (picture is not null)
            Fitter.AspectRatio = (float)picture.Width / picture.Height;
    }
}
