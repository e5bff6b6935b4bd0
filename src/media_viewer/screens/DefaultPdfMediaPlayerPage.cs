using Orvelle.AnimatorControl;
using Stage;
using Stage.UI;

namespace Orvelle.MediasViewer.Default;

/// <summary>The place of one page, and its picture while it is loaded.</summary>
public class DefaultPdfMediaPlayerPage : AnimatorDrivenStandardObject
{
    public RawImage rawImage = null!;
    public AspectFitter aspectRatioFitter = null!;

    private PdfDocument document = null!;
    private int pdfPage;
    private Task<Texture2D>? rendering;

    public void SetPage(PdfDocument document, int pdfPage)
    {
        (this.document, this.pdfPage) = (document, pdfPage);
        var size = document.GetPageSize(pdfPage);
        aspectRatioFitter.AspectRatio = size.x / size.y;
    }

    public void Load()
    {
        SetVisibility(true);
        if (rendering is null)
            Show(rendering = document.RenderAsync(pdfPage, ((RectTransform)Transform).Rect.Size.x * Screen.Scale)).Forget();
    }

    public void Unload()
    {
        SetVisibility(false);
        rendering = null;
        rawImage.Texture?.DestroyNow();
        rawImage.Texture = null;
    }

    private async Task Show(Task<Texture2D> request)
    {
        var picture = await request;
        if (request == rendering && !IsDestroyed)
            rawImage.Texture = picture;
        else
            picture.DestroyNow();
    }
}
