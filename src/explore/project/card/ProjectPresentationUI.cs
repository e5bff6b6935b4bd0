/*
 * Shows a project's card over the map and reports the user's clicks as events. The owning state
 * fills it through the setters, which may come in any order but one: SetHasModel goes after
 * SetModelAvailablePart. Clear puts back what differs between projects (credit panel, credit rows,
 * detail button, scroll position) at initialization, on opening and on closing, so the detail and
 * the credits must be set after the card has opened.
 */
using General;
using Orvelle.UI;
using Services.Datas;
using Stage;
using Stage.UI;
using Thumbnails.SharedData;

namespace Explore.UI;

public interface IProjectPresentationUI : IUserInterface
{
    event Action? AskDiscover;

    event Action<bool>? AskFollow;

    event Action? AskProjectDetail;

    event Action? AskBack;

    event Action? AskOpenCredit;

    event Action? AskCloseCredit;

    void SetProjectData(ProjectData data);

    /// <summary>Offers the project's detail page.</summary>
    void SetMoreDetail();

    void SetProjectCompany(string? company);

    void SetCredits(List<ProjectCredit>? credits, SharedThumbnails sharedThumbnails);

    void SetModelAvailablePart(ViewModesFlags flags);

    /// <summary>Without a model the card says so, and offers neither the visit nor the ways to view it.</summary>
    void SetHasModel(bool hasModel);
}

/// <summary>The card of a project, over the map.</summary>
public class ProjectPresentationUI : ProjectStatusUI, IProjectPresentationUI
{
    /// <summary>
    /// A text of exactly 300 characters stays whole; one of 301 is cut to 300 and gets the "(...)"
    /// mark, 305 in all.
    /// </summary>
    private const int MaxDescriptionLength = 300;

    public TextGraphic ProjectName = null!;
    public TextGraphic ProjectDescription = null!;
    public TextGraphic ProjectCompany = null!;
    public RawImage ProjectPicture = null!;
    public AspectFitter PictureAspectRatio = null!;
    public Texture? DefaultProjectPicture;

    /// <summary>Each image under it that has no layout element is named as the view mode that it stands for.</summary>
    public SceneObject ModelAvailablePart = null!;

    /// <summary>Says that the project has no model.</summary>
    public SceneObject? NoModelPart;

    public Button DiscoverButton = null!;
    public Toggle FollowButton = null!;
    public Button CloseButton = null!;
    public Button ProjectDetailButton = null!;
    public Button CreditButton = null!;
    public SceneObject CreditSceneObject = null!;
    public Button CreditCloseButton = null!;
    public RectTransform CreditContainer = null!;
    public SceneObject CreditTemplate = null!;

    /// <summary>
    /// The rows made from the credit template, owned by this card and destroyed by ClearCredits.
    /// </summary>
    private readonly List<SceneObject> objectsToDestroy = [];

    public event Action? AskDiscover;

    public event Action<bool>? AskFollow;

    public event Action? AskProjectDetail;

    public event Action? AskBack;

    public event Action? AskOpenCredit;

    public event Action? AskCloseCredit;

    public void SetProjectData(ProjectData data)
    {
        var description = data.Description ?? "";
        ProjectName.SetText(data.Name);
        ProjectDescription.SetText(
            description.Length > MaxDescriptionLength ? $"{description[..MaxDescriptionLength]}(...)" : description);
        ProjectPicture.SetRawImageTexture(data.Picture, DefaultProjectPicture);
        ShowStatus(data.State);
    }

    public void SetMoreDetail() => ProjectDetailButton.SceneObject.SetActive(true);

    public void SetProjectCompany(string? company)
    {
        ProjectCompany.SceneObject.SetActive(!string.IsNullOrEmpty(company));
        if (string.IsNullOrEmpty(company))
            return;

        // The term is set anew on each call, so the name is appended to the bare message and not
        // to one that already names a company.
        ProjectCompany.SetTerm("ProjectPresentation/FirmMessage");
        ProjectCompany.Text += $" {company}";
    }

    public void SetCredits(List<ProjectCredit>? credits, SharedThumbnails sharedThumbnails)
    {
        // Removes the rows of an earlier call, which would otherwise be listed twice. It also
        // hides the credit button, so the next line has to come after it.
        ClearCredits();
        CreditButton.SceneObject.SetActive(credits is { Count: > 0 });
        foreach (var credit in credits ?? [])
        {
            var row = CreditTemplate.Instantiate(CreditContainer);
            // The template must carry a CreditItem; the row is not checked for one.
            row.GetComponent<CreditItem>()!.SetCredit(sharedThumbnails, credit);
            objectsToDestroy.Add(row);
        }
    }

    public void SetHasModel(bool hasModel)
    {
        DiscoverButton.SceneObject.SetActive(hasModel);
        NoModelPart?.SetActive(!hasModel);
        // Only ever hides the view modes: with a model, what SetModelAvailablePart decided stands.
        if (!hasModel)
            ModelAvailablePart.SetActive(false);
    }

    public void SetModelAvailablePart(ViewModesFlags flags)
    {
        ModelAvailablePart.SetActive(flags != 0);
        // Inactive icons are searched too, since an icon hidden for one project has to be found
        // again for the next.
        foreach (var icon in ModelAvailablePart.GetComponentsInChildren<Image>(includeInactive: true))
        {
            // An image with a layout element is not an icon and is left alone. An icon shows when
            // its name parses, case included, to a mode that the flags contain; an unknown name
            // hides it.
            if (icon.GetComponent<LayoutElement>() is null)
                icon.SceneObject.SetActive(Enum.TryParse(icon.Name, out ViewModesFlags mode) && flags.HasFlag(mode));
        }
    }

    protected override void Initialize()
    {
        base.Initialize();
        // The lambdas read the events at the click, so subscribers may come and go after this
        // binding, and a click without any does nothing.
        BindButtonToAction(DiscoverButton, () => AskDiscover?.Invoke());
        BindButtonToAction(CloseButton, () => AskBack?.Invoke());
        BindButtonToAction(ProjectDetailButton, () => AskProjectDetail?.Invoke());
        BindButtonToAction(CreditButton, () => ShowCredits(true, AskOpenCredit));
        BindButtonToAction(CreditCloseButton, () => ShowCredits(false, AskCloseCredit));
        FollowButton.ValueChanged.AddListener(isFollowing => AskFollow?.Invoke(isFollowing));
        Clear();
    }

    // The next project's card may open before this one has finished closing.
    protected override void OnOpen() => Clear();

    protected override void OnTurningClosed()
    {
        base.OnTurningClosed();
        Clear();
    }

    /// <summary>
    /// The panel is switched before the event is raised, so listeners find it in its new state.
    /// </summary>
    private void ShowCredits(bool isShown, Action? announcement)
    {
        CreditSceneObject.SetActive(isShown);
        announcement?.Invoke();
    }

    private void Clear()
    {
        CreditSceneObject.SetActive(false);
        ProjectDetailButton.SceneObject.SetActive(false);
        ClearCredits();
        this.ScrollToTop();
    }

    /// <summary>
    /// Without rows the button would open an empty panel, so it is hidden with them; SetCredits
    /// shows it again. Emptying the list keeps a later call from destroying the same rows twice.
    /// </summary>
    private void ClearCredits()
    {
        CreditButton.SceneObject.SetActive(false);
        objectsToDestroy.ForEach(row => row.DestroyNow());
        objectsToDestroy.Clear();
    }
}
