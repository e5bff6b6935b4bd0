/*
 * Keeps the place of one document page at the page's own shape, and holds its picture only between
 * Load and Unload. SetPage must come first, as it supplies the document and the size that Load
 * works from. Load starts a render and Show awaits it; the task kept in rendering tells Show
 * whether the result is still wanted.
 */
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
    private CancellationTokenSource? leaving;

    public void SetPage(PdfDocument document, int pdfPage)
    {
        (this.document, this.pdfPage) = (document, pdfPage);
        var size = document.GetPageSize(pdfPage);
        aspectRatioFitter.AspectRatio = size.x / size.y;
    }

    public void Load()
    {
        SetVisibility(true);
        if (rendering is not null)
            return;

        leaving = new CancellationTokenSource();
        // The task is stored before Show runs, so even a render that is already complete matches.
        // A width of 400 at scale 2 asks for 800.
        Show(rendering = document.RenderAsync(pdfPage, ((RectTransform)Transform).Rect.Size.x * Screen.Scale, leaving.Token)).Forget();
    }

    /// <summary>A drawing that has not begun is dropped.</summary>
    public void Unload()
    {
        SetVisibility(false);
        leaving?.Cancel();
        leaving?.Dispose();
        (leaving, rendering) = (null, null);
        rawImage.Texture?.DestroyNow();
        rawImage.Texture = null;
    }

    private async Task Show(Task<Texture2D> request)
    {
        Texture2D picture;
        try
        {
            picture = await request;
        }
        catch (OperationCanceledException)
        {
            return;
        }

        // After Unload, or Unload and a new Load, a late result belongs to an older task. Nothing
        // else here holds that texture, so it is destroyed.
        if (request == rendering && !IsDestroyed)
            rawImage.Texture = picture;
        else
            picture.DestroyNow();
    }
}
