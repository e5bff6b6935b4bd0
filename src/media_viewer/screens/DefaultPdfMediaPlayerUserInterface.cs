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

    /// <summary>
    /// Pages made and laid out in one frame. A long document gets the rest in the frames after it opens, while a stand-in
    /// holds their room. Each frame's pages make a block of the column, which lays out as one: a frame arranges the pages
    /// that it adds, and those made before keep their places unmeasured.
    /// </summary>
    public const int PagesPerFrame = 100;

    private readonly List<DefaultPdfMediaPlayerPage> pages = [];

    // The pages loaded, so that a scroll lets go of those alone.
    private readonly HashSet<int> held = [];
    private int currentPageIndex;
    private int pageCount;
    private PdfDocument? document;
    private PagesToCome? pagesToCome;

    public void SetMedia(PdfMedia media, PdfDocument pdfDocument)
    {
        document = pdfDocument;
        pageCount = pdfDocument.PageCount;
        if (pageCount > PagesPerFrame)
            pagesToCome = PagesToCome.On(pageLayout, pdfDocument);
        AddPages();
    }

    public void ResetMedia()
    {
        pages.ForEach(page => page.Unload());
        pages.Clear();
        held.Clear();
        document = null;
        pagesToCome?.DestroyNow();
        pagesToCome = null;
    }

    protected override void OnAwake() => slider.ValueChanged.AddListener(OnSliderValueChanged);

    protected override void OnOpen()
    {
        Canvas.ForceUpdate();
        OnSliderValueChanged(slider.NormalizedPosition);
    }

    protected override void OnUpdate()
    {
        if (pagesToCome is null)
            return;

        AddPages();
        Canvas.ForceUpdate();
        OnSliderValueChanged(slider.NormalizedPosition);
    }

    private void AddPages()
    {
        var block = NewBlock();
        for (int i = pages.Count, end = System.Math.Min(pageCount, i + PagesPerFrame); i < end; i++)
        {
            pages.Add(pageTemplate.Instantiate(block));
            pages[i].SetPage(document!, i);
        }

        if (pagesToCome is null)
            return;

        if (pages.Count == pageCount)
        {
            pagesToCome.DestroyNow();
            pagesToCome = null;
            return;
        }

        pagesToCome.Made = pages.Count;
    }

    /// <summary>A column of its own within the pages' column, laid out as that one is.</summary>
    private Transform NewBlock()
    {
        if (pageLayout.GetComponent<LinearLayout>() is not { } column)
            return pageLayout;

        return pageLayout.SceneObject.AddChild("Pages", new RectTransform(), new VerticalLayout
        {
            Spacing = column.Spacing,
            ControlChildWidth = column.ControlChildWidth,
            ControlChildHeight = column.ControlChildHeight,
            ExpandChildWidth = column.ExpandChildWidth,
            ExpandChildHeight = column.ExpandChildHeight,
            ChildAlignment = column.ChildAlignment,
        }).Transform;
    }

    // Goes by where the pages really are, so it holds for any window size and any margins. The pages stand in order down the
    // column, so a search finds the one at the top of the view, and only the pages held need to be let go.
    private void OnSliderValueChanged(Vector2 value)
    {
        var view = slider.View.Rect;
        bool isAtTheEnd = slider.Overflow.y > 1 && value.y * slider.Overflow.y < 1;
        int first = FirstPageEndingBelow(view.YMax);
        if (first == pages.Count && pagesToCome is not null)
            first = pagesToCome.PageAt(((RectTransform)pageLayout).RectIn(slider.View).YMax - view.YMax);
        currentPageIndex = isAtTheEnd ? pageCount - 1 : first < pageCount ? first : 0;
        UpdateCurrentPageText();
        document?.Focus = currentPageIndex;

        var wanted = new SortedSet<int>();
        for (int i = System.Math.Max(0, currentPageIndex - 1); i <= currentPageIndex + 1 && i < pages.Count; i++)
            wanted.Add(i);
        for (int i = first; i < pages.Count && Place(i).Overlaps(view); i++)
            wanted.Add(i);

        foreach (var page in held.Where(page => !wanted.Contains(page)).ToList())
        {
            held.Remove(page);
            if (page < pages.Count)
                pages[page].Unload();
        }

        foreach (var page in wanted)
        {
            held.Add(page);
            pages[page].Load();
        }
    }

    private Rect Place(int page) => ((RectTransform)pages[page].Transform).RectIn(slider.View);

    /// <returns>The count of pages when every page made ends above it.</returns>
    private int FirstPageEndingBelow(float top)
    {
        var (low, high) = (0, pages.Count);
        while (low < high)
        {
            int middle = (low + high) / 2;
            if (Place(middle).YMin < top)
                high = middle;
            else
                low = middle + 1;
        }

        return low;
    }

    private void UpdateCurrentPageText() => pageText.Text = $"{currentPageIndex + 1}/{pageCount}";
}
