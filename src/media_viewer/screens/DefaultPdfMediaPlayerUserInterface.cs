using Medias;
using Orvelle.UI;
using Stage;
using Stage.UI;

namespace Orvelle.MediasViewer.Default;

/// <summary>All pages of a document in one scroll view. Only those in view, and the current one's neighbours, hold a picture.</summary>
public class DefaultPdfMediaPlayerUserInterface : UserInterface, IPdfMediaPlayerUserInterface
{
    public Transform pageLayout = null!;
    public DefaultPdfMediaPlayerPage pageTemplate = null!;
    public ScrollView slider = null!;
    public TextGraphic pageText = null!;

    private readonly List<DefaultPdfMediaPlayerPage> pages = [];
    private int currentPageIndex;
    private PdfDocument? document;

    public void SetMedia(PdfMedia media, PdfDocument pdfDocument)
    {
        document = pdfDocument;
        for (int i = 0; i < pdfDocument.PageCount; i++)
        {
            pages.Add(pageTemplate.Instantiate(pageLayout));
            pages[i].SetPage(pdfDocument, i);
        }
    }

    public void ResetMedia()
    {
        pages.ForEach(page => page.Unload());
        pages.Clear();
        document = null;
    }

    protected override void OnAwake() => slider.ValueChanged.AddListener(OnSliderValueChanged);

    protected override void OnOpen()
    {
        Canvas.ForceUpdate();
        OnSliderValueChanged(slider.NormalizedPosition);
    }

    // Goes by where the pages really are, so it holds for any window size and any margins.
    private void OnSliderValueChanged(Vector2 value)
    {
        var view = slider.View.Rect;
        var places = pages.ConvertAll(page => ((RectTransform)page.Transform).RectIn(slider.View));
        bool isAtTheEnd = slider.Overflow.y > 1 && value.y * slider.Overflow.y < 1;
        currentPageIndex = isAtTheEnd ? pages.Count - 1 : System.Math.Max(places.FindIndex(place => place.YMin < view.YMax), 0);
        UpdateCurrentPageText();
        document?.Focus = currentPageIndex;
        for (int i = 0; i < pages.Count; i++)
        {
            if (System.Math.Abs(i - currentPageIndex) < 2 || places[i].Overlaps(view))
                pages[i].Load();
            else
                pages[i].Unload();
        }
    }

    private void UpdateCurrentPageText() => pageText.Text = $"{currentPageIndex + 1}/{pages.Count}";
}
