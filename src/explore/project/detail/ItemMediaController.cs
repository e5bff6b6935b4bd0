/*
 * Fills one row of the media list with picture, title and date. Three entry points, for a
 * descriptor without a record, one with a record and an image, choose the values and hand them to
 * Show.
 */
using General;
using Medias;
using Services.Datas;
using Stage;
using Stage.UI;
using Thumbnails.SharedData;

namespace Explore.UI;

/// <summary>One row of a project's media.</summary>
public class ItemMediaController : Component
{
    public RawImage rawImageMedia = null!;
    public TextGraphic titleMedia = null!;
    public TextGraphic dateMedia = null!;
    public Button askMediaButton = null!;

    public Button GetMediaButton() => askMediaButton;

    public void SetOtherMediaWithoutData(AbstractMedia descriptor)
    {
        // A page without a title would give a blank row.
        var title = MediasUtility.ShownName(descriptor.Title, null);
        // A link whose page title is blank, or has not come yet, is shown by its address.
        if (title.Length == 0 && descriptor is URLMedia link)
            title = MediasUtility.ShownName(link.url, null);
        Show(descriptor.Thumbnail?.Texture, title, null);
    }

    public void SetOtherMedia(AbstractMedia descriptor, Media record) =>
        Show(descriptor.Thumbnail?.Texture, MediasUtility.ShownName(descriptor.Title, record.Filename), record.UploadDate);

    public void SetImageMedia(SharedThumbnails sharedThumbnails, AbstractMedia descriptor, Media record)
    {
        // Reuses the fitter if there is one, so filling the row again does not add a second.
        var fitter = rawImageMedia.GetComponent<AspectFitter>() ?? rawImageMedia.SceneObject.AddComponent<AspectFitter>();
        fitter.Mode = AspectMode.EnvelopeParent;
        Show(sharedThumbnails.GetTexture(record.Id), MediasUtility.ShownName(descriptor.Title, record.Filename), record.UploadDate);
    }

    private void Show(Texture? picture, string? title, DateTime? date)
    {
        rawImageMedia.SetRawImageTexture(picture);
        titleMedia.SetText(title);
        // ToLocalTime takes a date of unspecified kind as UTC. Without a date the label is hidden.
        dateMedia.SetText(date?.ToLocalTime().ToShortDateString());
        dateMedia.SceneObject.SetActive(date is not null);
    }
}
