/*
 * Looks up the picture anew in each late update and touches the interface only when the texture
 * has changed, so a picture that arrives late needs no event.
 */
using Orvelle.States.Private;
using Services.Datas;
using Stage;
using Stage.UI;
using Thumbnails.SharedData;

namespace Agorion.App.Screens;

/// <summary>Shows the user's picture, or else the company's, which may arrive after the page has opened.</summary>
public sealed class AccountPortrait : Component
{
    /// <summary>
    /// The three fields must be set before the first update; UserPage fills them while it builds
    /// the portrait.
    /// </summary>
    public SceneObject Frame = null!;
    public RawImage Image = null!;
    public AspectFitter Fitter = null!;

    protected override void OnLateUpdate()
    {
        var account = AbstractBaseStateInstance.GetSharedData<SessionData>().Account;
        var thumbnails = AbstractBaseStateInstance.GetSharedData<SharedThumbnails>();
        // The company's picture also stands in while the user's own has no texture yet.
        var picture = thumbnails.GetTexture(account?.Image) ?? thumbnails.GetTexture(account?.CompanyImage);
        if (picture == Image.Texture)
            return;

        Image.Texture = picture;
        Frame.SetActive(picture is not null);
        // Without the cast, 300 / 400 would be cut to 0.
        if (picture is not null)
            Fitter.AspectRatio = (float)picture.Width / picture.Height;
    }
}
