/*
 * Fills one credit row with name, role, logo and a button to the credit's address, which is hidden
 * when the address is blank.
 */
using General;
using Services.Datas;
using Stage;
using Stage.UI;
using Thumbnails.SharedData;

namespace Explore.UI;

/// <summary>One row of a project's credits.</summary>
public class CreditItem : Component
{
    public TextGraphic title = null!;
    public TextGraphic role = null!;
    public RawImage logo = null!;
    public AspectFitter? aspectRatio;
    public Button OpenURLButton = null!;

    public Button GetOpenURLButton() => OpenURLButton;

    public void SetCredit(SharedThumbnails sharedThumbnails, ProjectCredit credit)
    {
        title.SetText(credit.Name);
        role.SetText(credit.Role);
        logo.ShowPicture(sharedThumbnails.GetTexture(credit.Image), aspectRatio);
        // Drops the listeners of an earlier credit, or a row filled twice would open both
        // addresses on one click.
        OpenURLButton.Clicked.RemoveAllListeners();
        OpenURLButton.Clicked.AddListener(() => Application.OpenAddress(credit.Url));
        OpenURLButton.SceneObject.SetActive(!string.IsNullOrWhiteSpace(credit.Url));
    }
}
