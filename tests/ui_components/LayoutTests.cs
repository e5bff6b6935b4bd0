/*
 * Checks the layout components by the positions and sizes that they give to real rectangles on a
 * simulated stage. Container builds a canvas, a parent and a container that carries the layout,
 * adds children of known heights and steps the stage, so a test can assert as soon as it returns.
 * Places and Record then turn the outcome into lists to compare. A test that changes the screen,
 * the input or the children afterwards must step the stage again before it looks.
 */
using Orvelle.Common;
using Orvelle.UI;
using Orvelle.UI.Components;
using Orvelle.UiBinding;
using Stage;
using Stage.UI;
using static Stage.Tests.BareUi;

namespace Agorion.UiComponents.Tests;

public sealed class LayoutTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees the screen size or
    /// objects of another.
    /// </summary>
    private readonly StageDriver stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The ranges are of width over height: 1080/1920 = 0.56 lies in 0.3 to 1, 1920/1080 = 1.78 in
    /// 1 to 2, and 2600/1080 = 2.41 in neither.
    /// </summary>
    [Fact]
    public void Turning_the_screen_applies_another_configuration_and_says_so_once()
    {
        Screen.Resize(1080, 1920);
        var size = new AdaptiveSize
        {
            flexConfigurationTablet = [new() { Ratio = new(1, 2), EnableHeight = true, Height = 70 }],
            flexConfiguration = [new() { Ratio = new(0.3f, 1), EnableWidth = true, Width = 30 }],
        };
        var box = Container(size, 100, 100);
        var changes = 0;
        // Subscribed after Container has applied the first configuration, so only later changes
        // are counted.
        size.OnUpdateFlexConfig += () => changes++;
        Assert.Equal(new Vector2(30, 100), box.SizeDelta);

        Screen.Resize(1920, 1080);
        stage.Step(2);
        Screen.Resize(2600, 1080);
        stage.Step(2);

        // The width of 30 outlives the turn because the second configuration enables only the
        // height. The third size matches no range, so it changes nothing and raises no event.
        Assert.Equal(new Vector2(30, 70), box.SizeDelta);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void A_slider_layout_pages_a_grid_and_its_dots_turn_it()
    {
        var slider = new SliderLayout { flexConfiguration = [new() { Columns = 2, Lines = 2 }] };
        // Seven children at 2 x 2 a page make two pages, of four and three, hence two dots.
        var box = Container(slider, 400, 200, new float[7]);
        var dots = NewCanvas(1).AddChild("Dots", At(500, 0, 200, 50), new GridLayout { CellSize = new(50, 50) }, new SliderPuces
        {
            layout = box.SceneObject,
            puceTemplate = SceneObject.Template(() => new SceneObject("Dot", new Image(), new Toggle())),
        });
        var events = Record(slider);
        stage.Step(2);
        Assert.Equal([true, false], dots.GetComponentsInChildren<Toggle>(true).Select(dot => dot.IsOn));

        // Going back from the first page asks for what lies before it, the second click on the
        // same dot is silent, and slide 5 lies past the end.
        slider.Previous();
        stage.Click("Dot", 1);
        stage.Click("Dot", 1);
        slider.ChangeSlide(5);

        Assert.Equal(["before", "2", "after"], events);
        // The search returns the container's own rectangle first, which the range drops, and
        // leaves out the inactive children of the other page.
        var shown = box.GetComponentsInChildren<RectTransform>()[1..];
        Assert.Equal([4, 5, 6], shown.Select(child => child.SiblingIndex));
        Assert.Equal([new(0, 0), new(200, 0), new Vector2(0, -100)], shown.Select(child => child.AnchoredPosition));
    }

    [Fact]
    public void A_swipe_turns_overlapping_pages()
    {
        _ = new SceneObject("Touch", new TouchInput());
        var pager = new PageLayout { InnerOffset = 40, PreviousButton = NewCanvas().AddControl(new Button(), "Back") };
        var box = Container(pager, 400, 200, new float[3]);
        Assert.False(pager.PreviousButton.SceneObject.ActiveSelf);

        stage.Drag(new Vector2(300, 100), new Vector2(100, 100));
        stage.Step();

        // Neighbouring pages stand 400 - 40 = 360 apart, so each overlaps the next by the inner
        // offset; the second page is now at 0.
        Assert.Equal([-360, 0, 360], Places(box).Select(place => place.x));
        Assert.True(pager.PreviousButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Columns_are_filled_in_turn_and_the_longest_sizes_the_container()
    {
        var columns = new ColumnLayout { flexConfiguration = [new() { Columns = 2, MarginBottom = 10, MarginRight = 20 }] };
        var box = Container(columns, 400, 0, 100, 50, 80, 60);

        // The third child goes back to the first column although the second is shorter: columns
        // take turns by index, not by height.
        Assert.Equal([new(0, 0), new(200, 0), new(0, -110), new Vector2(200, -60)], Places(box));
        // The first column is the longest, 100 + 10 + 80 + 10 = 200: the bottom margin counts
        // after the last child too. Each child is 400 / 2 - 20 = 180 wide.
        Assert.Equal(new Vector2(400, 200), box.Rect.Size);
        Assert.Equal(180, ((RectTransform)box.GetChild(0)).Rect.width);
    }

    [Fact]
    public void A_pattern_sizes_the_items_of_a_single_row()
    {
        var row = new PatternColumnLayout
        {
            flexConfiguration = [new() { Columns = 1, MarginRight = 5, Direction = ColumnLayout.ColumnDirection.Horizontal }],
            SizePatternLandscape = [300, 200],
        };
        var box = Container(row, 400, 90, 1, 1, 1);

        // The pattern starts again at the third child, so the widths are 300, 200 and 300. With a
        // margin of 5 after each, the last included, the row is 815 long.
        Assert.Equal([0, 305, 510], Places(box).Select(place => place.x));
        Assert.Equal(new Vector2(815, 90), box.Rect.Size);
    }

    /// <summary>
    /// VERTICAL takes 900 / 3 for the width and 0.25 of the screen's 1000 for the height; seven
    /// items need three lines, 750 in all. HORIZONTAL fills column by column, two lines of 400 / 2,
    /// and needs four columns of 200. NONE divides the container both ways and keeps its size,
    /// though the seventh item has no cell in 3 x 2.
    /// </summary>
    [Theory]
    [InlineData(FlexGridLayout.FlexExtendMode.VERTICAL, 300, 250, 1, 1, 900, 750)]
    [InlineData(FlexGridLayout.FlexExtendMode.HORIZONTAL, 200, 200, 2, 0, 800, 400)]
    [InlineData(FlexGridLayout.FlexExtendMode.NONE, 300, 200, 1, 1, 900, 400)]
    public void A_grid_places_its_fifth_item_and_grows(
        FlexGridLayout.FlexExtendMode mode, float cellWidth, float cellHeight, int column, int line, float width, float height)
    {
        Screen.Resize(1000, 1000);
        var grid = new FlexGridLayout
        {
            UpdateAnchor = false,
            flexConfiguration = [new() { ExtendMode = mode, Columns = 3, LineSize = 0.25f, Lines = 2, ColumnSize = 200 }],
        };
        var box = Container(grid, 900, 400, new float[7]);

        Assert.Equal(new Vector2(cellWidth, cellHeight), ((RectTransform)box.GetChild(4)).SizeDelta);
        Assert.Equal(new Vector2(column * cellWidth, -line * cellHeight), Places(box)[4]);
        Assert.Equal(new Vector2(width, height), box.Rect.Size);
    }

    [Fact]
    public void Forced_cells_fill_the_viewport()
    {
        var box = Container(new GridLayout { Padding = 10, Spacing = new(20, 20) }, 800, 300);
        box.SceneObject.Add(new GridLayoutForceSize { columnsCount = new NullableFloat(2) });
        stage.Step();
        // Two columns share what the padding and one gap leave: (800 - 2 * 10 - 20) / 2 = 380.
        Assert.Equal(new Vector2(380, 100), box.GetComponent<GridLayout>()!.CellSize);
    }

    [Fact]
    public void Fitters_sum_the_scaled_children_that_are_laid_out()
    {
        Component[] fitters = [new ContentSizeFitter(), new AdaptiveContentSizeFitter { flexConfiguration = [new()] }];
        foreach (var fitter in fitters)
        {
            // Only two children count: 100, and 50 at scale 2, make 200. The inactive one and the
            // one that ignores layout add nothing.
            var box = Container(fitter, 400, 0, 100, 50, 30, 20);
            box.GetChild(1).LocalScale = Vector3.One * 2;
            box.GetChild(2).SceneObject.SetActive(false);
            box.GetChild(3).SceneObject.Add(new LayoutElement { IgnoreLayout = true });
            stage.Step(2);
            // A further step must not move the box, as a fitter that shifted it at every pass
            // would.
            var settled = box.Position;
            stage.Step();

            Assert.Equal(new Vector2(400, 200), box.Rect.Size);
            Assert.Equal(settled, box.Position);
        }
    }

    /// <summary>
    /// Three children stand on both ends and the middle of the half circle, and ClockWise reverses
    /// their order. With UseCenter the ends stay free: one child stands at 90, two at 60 and 120.
    /// </summary>
    [Theory]
    [InlineData(false, false, new[] { 180, 90, 0 })]
    [InlineData(true, false, new[] { 0, 90, 180 })]
    [InlineData(false, true, new[] { 90 })]
    [InlineData(false, true, new[] { 60, 120 })]
    public void Children_are_spread_over_an_arc(bool clockWise, bool useCenter, int[] angles)
    {
        var arc = new RadialLayout { RadialRange = new(0, 180), ClockWise = clockWise, UseCenter = useCenter, MaximalAngle = 30 };
        var box = Container(arc, 100, 100, new float[angles.Length]);

        foreach (var (angle, child) in angles.Zip(box.Children))
            Near.Equal(Quaternion.Euler(0, 0, angle) * Vector3.Right * 300, child.LocalPosition, 0.01f);
    }

    private static Vector2[] Places(RectTransform box) => [.. box.Children.Cast<RectTransform>().Select(c => c.AnchoredPosition)];

    /// <summary>
    /// One list takes all three events, so a test can check their order as well as their number.
    /// </summary>
    private static List<string> Record(IProgressLayout pager)
    {
        var events = new List<string>();
        pager.AskChangeSlide += page => events.Add($"{page}");
        pager.AskLoadNextFromFinalSlide += () => events.Add("after");
        pager.AskLoadPreviousFromFirstSlide += () => events.Add("before");
        return events;
    }

    /// <summary>The layout's rectangle, in a parent of the same size, with one child for each height.</summary>
    private RectTransform Container(Component layout, float width, float height, params float[] heights)
    {
        var box = At(0, 0, width, height);
        SceneObject.Build(() =>
        {
            var container = NewCanvas().AddChild("Parent", At(0, 0, width, height)).AddChild("Container", box, layout);
            // Children are 10 wide and start at the same place, so any other width or position
            // comes from the layout.
            foreach (var childHeight in heights)
                container.AddChild("Child", At(0, 0, 10, childHeight));
        });
        stage.Step(2);
        return box;
    }
}
