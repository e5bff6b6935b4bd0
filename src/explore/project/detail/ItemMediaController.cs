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
        var title = descriptor is URLMedia { Title: null or "" } link ? link.url : descriptor.Title;
        Show(descriptor.Thumbnail?.Texture, title, null);
    }

    public void SetOtherMedia(AbstractMedia descriptor, Media record) =>
        Show(descriptor.Thumbnail?.Texture, descriptor.Title, record.UploadDate);

    public void SetImageMedia(SharedThumbnails sharedThumbnails, Media record)
    {
        var fitter = rawImageMedia.GetComponent<AspectFitter>() ?? rawImageMedia.SceneObject.AddComponent<AspectFitter>();
        fitter.Mode = AspectMode.EnvelopeParent;
        Show(sharedThumbnails.GetTexture(record.Id), record.Filename, record.UploadDate);
    }

    private void Show(Texture? picture, string? title, DateTime? date)
    {
        rawImageMedia.SetRawImageTexture(picture);
        titleMedia.SetText(title);
        dateMedia.SetText(date?.ToLocalTime().ToShortDateString());
        dateMedia.SceneObject.SetActive(date is not null);
    }
}
