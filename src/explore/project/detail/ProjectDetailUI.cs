/*
 * Shows one project's title, picture, status and media, and passes the user's choices on as
 * events. SetProject fills the head; SetAvailableMedia stores the five collections and lists the
 * first that holds anything. Groups pairs each toggle with its current collection, and the opening
 * order, the visibility of the toggles and the clicks on them all go through it. A click on a
 * toggle rebuilds the rows from that group's collection, and a click on a row raises OnMedia with
 * the collection and the row's index. Opening and closing both clear the media, so hand it over
 * after the page has opened.
 */
using General;
using Medias;
using Orvelle.UI;
using Orvelle.UI.Components;
using Services.Datas;
using Stage;
using Stage.UI;
using Thumbnails.SharedData;

namespace Explore.UI;

public interface IProjectDetailUI : IUserInterface
{
    event Action? AskDiscover;

    event Action? AskBack;

    /// <summary>The user chose the medium at this index of a group.</summary>
    event Action<MediaCollection, int>? OnMedia;

    void SetProject(SharedThumbnails sharedThumbnails, Project project, ProjectDisplayStatus status);

    /// <summary>Without a model there is nothing to visit: the page says so in place of its way to the visit.</summary>
    void SetHasModel(bool hasModel);

    /// <summary>Shows the medium at this index of a group anew, if that group is the one listed.</summary>
    void RefreshMedia(MediaCollection collection, int index);

    /// <summary>Offers the groups that hold anything, and opens the first of them.</summary>
    void SetAvailableMedia(
        MediaCollection? audioCollection, MediaCollection? videoCollection, MediaCollection? documentCollection,
        MediaCollection? linkCollection, MediaCollection? imageCollection, List<Media> mediasOfProject);
}

/// <summary>The page of a project: its presentation, and its media one kind at a time.</summary>
public class ProjectDetailUI : ProjectStatusUI, IProjectDetailUI
{
    public TextGraphic projectTitle = null!;
    public TextGraphic projectDescription = null!;
    public RawImage projectImage = null!;

    /// <summary>On while the presentation is expanded.</summary>
    public AnimatorDrivenToggle headAnimatorDrivenToggle = null!;

    public AnimatorDrivenToggle audioAnimatorDrivenToggle = null!;
    public AnimatorDrivenToggle imagesAnimatorDrivenToggle = null!;
    public AnimatorDrivenToggle linksAnimatorDrivenToggle = null!;
    public AnimatorDrivenToggle documentsAnimatorDrivenToggle = null!;
    public AnimatorDrivenToggle videosAnimatorDrivenToggle = null!;
    public SceneObject templateItemMedia = null!;
    public RectTransform mediaContainer = null!;
    public AspectFitter aspectRatioImageProject = null!;
    public Button discoverButton = null!;

    /// <summary>Says that there is no model to visit, in place of the discover button.</summary>
    public SceneObject? NoModelPart;

    public Button closeButton = null!;

    /// <summary>Collapses the presentation, which opens the page up for the media.</summary>
    public Button openHeadButton = null!;

    /// <summary>Expands the presentation.</summary>
    public Button closeHeadButton = null!;

    /// <summary>
    /// Holds the rows in the order of the listed collection's Contents, so a row's index here is
    /// also its medium's index there; RefreshMedia relies on that.
    /// </summary>
    private readonly List<SceneObject> listMedias = [];
    private MediaCollection? audioCollection;
    private MediaCollection? videoCollection;
    private MediaCollection? documentCollection;
    private MediaCollection? linkCollection;
    private MediaCollection? imageCollection;
    /// <summary>
    /// The group whose rows are shown, or null while none is listed.
    /// </summary>
    private MediaCollection? listedCollection;
    private SharedThumbnails sharedThumbnails = null!;
    /// <summary>
    /// The project's own records, which Fill matches by id to the descriptors of a group.
    /// </summary>
    private List<Media> mediasOfProject = [];

    public event Action? AskDiscover;

    public event Action? AskBack;

    public event Action<MediaCollection, int>? OnMedia;

    /// <summary>
    /// Built anew at each read, so it pairs the toggles with the collections as they stand now. The
    /// order decides which group opens first: if only links and videos hold anything, links opens.
    /// </summary>
    private (AnimatorDrivenToggle Toggle, MediaCollection? Collection)[] Groups =>
    [
        (audioAnimatorDrivenToggle, audioCollection),
        (imagesAnimatorDrivenToggle, imageCollection),
        (linksAnimatorDrivenToggle, linkCollection),
        (videosAnimatorDrivenToggle, videoCollection),
        (documentsAnimatorDrivenToggle, documentCollection),
    ];

    public void SetProject(SharedThumbnails sharedThumbnails, Project project, ProjectDisplayStatus status)
    {
        // Kept for Fill, which needs it for the rows of the image group, so call this before
        // SetAvailableMedia.
        this.sharedThumbnails = sharedThumbnails;
        projectTitle.SetText(project.Name);
        projectDescription.SetText(project.Description);
        projectImage.ShowPicture(sharedThumbnails.GetTexture(project.ImageId), aspectRatioImageProject);
        ShowStatus(status);
    }

    public void SetHasModel(bool hasModel)
    {
        discoverButton.SceneObject.SetActive(hasModel);
        NoModelPart?.SetActive(!hasModel);
    }

    public void SetAvailableMedia(
        MediaCollection? audioCollection, MediaCollection? videoCollection, MediaCollection? documentCollection,
        MediaCollection? linkCollection, MediaCollection? imageCollection, List<Media> mediasOfProject)
    {
        (this.audioCollection, this.videoCollection, this.documentCollection) =
            (audioCollection, videoCollection, documentCollection);
        (this.linkCollection, this.imageCollection, this.mediasOfProject) = (linkCollection, imageCollection, mediasOfProject);
        // Stays true until a group has been opened. With no audio, three images and two videos,
        // audio is hidden and passes true on, images is switched on and listed, and videos is
        // offered but switched off.
        var first = true;
        foreach (var (toggle, collection) in Groups)
            first = SetCollectionAndToggle(toggle, collection, first);
    }

    /// <summary>
    /// The toggle handlers capture the toggle alone and look its collection up at the click, so
    /// they stay right when SetAvailableMedia brings other collections later.
    /// </summary>
    protected override void Initialize()
    {
        base.Initialize();
        BindButtonToAction(discoverButton, () => AskDiscover?.Invoke());
        BindButtonToAction(closeButton, () => AskBack?.Invoke());
        BindButtonToAction(openHeadButton, OnOpenHeadWanted);
        BindButtonToAction(closeHeadButton, OnCloseHeadWanted);
        foreach (var (toggle, _) in Groups)
            toggle.Click += () => OnMediasListWanted(toggle);
    }

    protected override void OnOpen()
    {
        // Wipes media that was handed over before this runs; the title, description and picture
        // stay.
        ClearMedia();
        headAnimatorDrivenToggle.On();
        this.ScrollToTop();
    }

    protected override void OnTurningClosed()
    {
        base.OnTurningClosed();
        ClearMedia();
    }

    private void ClearMedia()
    {
        // The rows have to go here, because SetAvailableMedia replaces them only when it finds a
        // group to list, and with nothing but nulls it finds none.
        DeleteList();
        SetAvailableMedia(null, null, null, null, null, []);
    }

    /// <returns>Whether no group has been opened yet.</returns>
    private bool SetCollectionAndToggle(AnimatorDrivenToggle toggle, MediaCollection? collection, bool first)
    {
        // Null and an empty collection fail the pattern alike: the toggle is hidden and the next
        // group still gets its chance to be the first.
        toggle.SceneObject.SetActive(collection is { Contents.Count: > 0 });
        if (collection is not { Contents.Count: > 0 })
            return first;

        toggle.SetValue(first);
        if (first)
            SetMedias(collection);
        return false;
    }

    private void OnMediasListWanted(AnimatorDrivenToggle chosen)
    {
        foreach (var (toggle, collection) in Groups)
        {
            // Switches the chosen toggle on and the others off, so that one group at a time shows
            // as open.
            toggle.SetValue(toggle == chosen);
            if (toggle == chosen && collection is not null)
                SetMedias(collection);
        }
    }

    public void RefreshMedia(MediaCollection collection, int index)
    {
        // A refresh for a group that isn't listed is dropped, as its index would hit a row of
        // another group; so is an index past the last row. The row itself is kept and only filled
        // again, which leaves its click listener in place.
        if (collection == listedCollection && index < listMedias.Count)
            Fill(listMedias[index].GetComponent<ItemMediaController>()!, collection, collection.Contents[index]);
    }

    private void SetMedias(MediaCollection collection)
    {
        // Has to come before the assignment below, because DeleteList also resets listedCollection
        // to null.
        DeleteList();
        listedCollection = collection;
        foreach (var (index, descriptor) in collection.Contents.Index())
        {
            var row = templateItemMedia.Instantiate(mediaContainer);
            listMedias.Add(row);
            var item = row.GetComponent<ItemMediaController>()!;
            Fill(item, collection, descriptor);
            // Each pass of the loop has its own index, so the third row still reports 2 after the
            // loop has ended.
            item.GetMediaButton().Clicked.AddListener(() => OnMediaWanted(collection, index));
        }
    }

    private void Fill(ItemMediaController item, MediaCollection collection, AbstractMedia descriptor)
    {
        // A descriptor without an id matches no record, not even one whose id is null too, and is
        // shown from its own data alone. With a match, only the image group also gets the
        // thumbnails.
        if (mediasOfProject.Find(media => descriptor.Id is not null && media.Id == descriptor.Id) is not { } record)
            item.SetOtherMediaWithoutData(descriptor);
        else if (collection == imageCollection)
            item.SetImageMedia(sharedThumbnails, descriptor, record);
        else
            item.SetOtherMedia(descriptor, record);
    }

    private void DeleteList()
    {
        listMedias.ForEach(row => row.DestroyNow());
        listMedias.Clear();
        // With no listed group, a RefreshMedia that comes late finds no match and does nothing.
        listedCollection = null;
    }

    private void OnOpenHeadWanted() => headAnimatorDrivenToggle.Off();

    private void OnCloseHeadWanted() => headAnimatorDrivenToggle.On();

    private void OnMediaWanted(MediaCollection collection, int index) => OnMedia?.Invoke(collection, index);
}
