/*
 * Checks where UI layout puts rectangles: anchors, canvas scaling, rows and columns, fitters,
 * grids, and recovery after a fault. The tests open a StageDriver first, build a small tree with
 * NewCanvas, AddChild and At, and compare the result with numbers worked out by hand. Anchored
 * rectangles are read straight after a change, while sizes set by layout components or the canvas
 * scaler are read after Step has run a frame. Screen coordinates start at the lower left with y
 * upwards, so the first row of a column has the highest y.
 */
using Stage.UI;
using static Stage.Tests.BareUi;

namespace Stage.Tests;

public class LayoutTests
{
    [Fact]
    public void Rectangles_follow_their_anchors_at_once()
    {
        using var stage = new StageDriver();
        var parent = NewCanvas().AddChild("Parent", At(100, 100, 400, 200)).Rectangle();
        var child = parent.SceneObject.AddChild("Child", RectTransform.Filling(10)).Rectangle();
        Assert.Equal(new Rect(110, 110, 380, 180), child.ScreenBounds);

        // The parent's pivot is its lower left corner, so that corner stays at (100, 100). The
        // child's local position runs from pivot to pivot: its centre (200, 150) less (100, 100)
        // gives (100, 50).
        parent.SizeDelta = new Vector2(200, 100);
        Assert.Equal(new Rect(110, 110, 180, 80), child.ScreenBounds);
        Assert.Equal(new Vector3(100, 50, 0), child.LocalPosition);

        child.Position += new Vector3(5, 0, 0);
        Assert.Equal(new Vector2(15, 10), child.OffsetMin);

        // OffsetMin is AnchoredPosition less SizeDelta times Pivot: with the centre pivot, 5 + 20
        // * 0.5 = 15. A new pivot leaves AnchoredPosition and SizeDelta as they were, so it is the
        // rectangle that moves.
        child.Pivot = Vector2.Zero;
        Assert.Equal((new Vector2(5, 0), new Vector2(-20, -20)), (child.AnchoredPosition, child.SizeDelta));
    }

    [Fact]
    public void A_scaled_canvas_keeps_world_units_in_pixels_and_follows_the_window()
    {
        using var stage = new StageDriver();
        var canvas = NewCanvas();
        canvas.Add(new CanvasScaler { ReferenceResolution = new Vector2(640, 400) });
        var child = canvas.AddChild("Child", At(10, 10, 100, 50)).Rectangle();
        stage.Step();
        Assert.Equal(new Rect(20, 20, 200, 100), child.ScreenBounds);

        // The factor becomes 320 / 640 = 0.5 and not 800 / 400 = 2, so the tall window does not
        // enlarge the child beyond its width.
        Screen.Resize(320, 800);
        stage.Step();
        Assert.Equal(new Rect(5, 5, 50, 25), child.ScreenBounds);
    }

    /// <summary>
    /// The spacing of 10 comes off first. With 400, the flexible child takes the 290 left beside
    /// the plain 100; with 160, it alone gives way, down to 50; with 90, it stops at its minimum of
    /// 20 and only then does the plain child shrink, to 60.
    /// </summary>
    [Theory]
    [InlineData(400, 100, 290)]
    [InlineData(160, 100, 50)]
    [InlineData(90, 60, 20)]
    public void Flexible_children_grow_and_shrink_first(float room, float plain, float flexible)
    {
        using var stage = new StageDriver();
        var row = NewCanvas().AddChild("Row", At(0, 0, room, 40), new HorizontalLayout { Spacing = 10 });
        var first = row.AddChild("Plain", new LayoutElement { PreferredWidth = 100 }).Rectangle();
        // Were this child counted, its minimum of 500 and a second gap would leave the others no
        // room.
        row.AddChild("Ignored", new LayoutElement { IgnoreLayout = true, MinWidth = 500 });
        var second = row.AddChild("Flexible", new LayoutElement { MinWidth = 20, PreferredWidth = 100, FlexibleWidth = 1 })
            .Rectangle();
        stage.Step();
        Assert.Equal((plain, flexible, room), (first.Rect.width, second.Rect.width, second.ScreenBounds.XMax));
    }

    [Fact]
    public void Heights_follow_wrapped_text_and_hidden_children_within_the_frame()
    {
        using var stage = new StageDriver();
        var column = NewCanvas()
            .AddChild("Column", At(0, 0, 120, 0), new VerticalLayout(), new LayoutFitter { Vertical = FitMode.Preferred });
        var label = new Label { Text = "one", FontSize = 20, LineHeight = 1 };
        column.AddChild("Inner", new VerticalLayout { Padding = 10 }).AddChild("Text", label);
        // The flexible width gives the picture the column's full 120, and the ratio of 2 makes
        // that 60 high. The other 40 is one text line of 20 plus padding of 10 above and below.
        var picture = column.AddChild("Picture", new AspectFitter { Mode = AspectMode.WidthControlsHeight, AspectRatio = 2 });
        picture.Add(new LayoutElement { FlexibleWidth = 1 });
        stage.Step();
        Assert.Equal(40 + 60, column.Rectangle().Rect.height);

        // Inside the padding the text has a width of 100 and wraps to three lines: 3 * 20 + 20 =
        // 80. One frame must carry the new height up through both columns, and the hidden picture
        // adds nothing.
        label.Text = "several shorter sentence";
        picture.SetActive(false);
        stage.Step();
        Assert.Equal(80, column.Rectangle().Rect.height);
    }

    [Fact]
    public void A_grid_wraps_and_a_picture_fits_its_parent()
    {
        using var stage = new StageDriver();
        var grid = NewCanvas().AddChild("Grid", At(0, 0, 250, 300), new GridLayout { Spacing = new Vector2(10, 10) });
        var cells = Enumerable.Range(0, 3).Select(_ => grid.AddChild("Cell", new RectTransform())).ToList();
        var picture = cells[2].AddChild("Picture", new AspectFitter { Mode = AspectMode.FitInParent, AspectRatio = 2 });
        stage.Step();
        // Two cells of 100 and a gap of 10 fit into 250, a third does not. The third cell
        // therefore starts the second row at y = 300 - 100 - 10 - 100 = 90, and its picture, 100
        // by 50, is centred there at 90 + 25 = 115.
        Assert.Equal(new Rect(110, 200, 100, 100), cells[1].Rectangle().ScreenBounds);
        Assert.Equal(new Rect(0, 115, 100, 50), picture.Rectangle().ScreenBounds);
    }

    /// <summary>
    /// A fault in one rectangle's layout is logged, and the canvases changed in the same frame are laid out all the same,
    /// before it and after it. Once the fault is mended, its own column comes right.
    /// </summary>
    [Fact]
    public void A_child_whose_layout_throws_stops_no_other_canvas()
    {
        using var stage = new StageDriver();
        RectTransform Lone(int order) =>
            NewCanvas(order).AddChild("Other", At(0, 0, 100, 100), new VerticalLayout())
                .AddChild("Lone", new LayoutElement { PreferredHeight = 20 }).Rectangle();
        var before = Lone(0);
        var faulty = new Faulty { Throws = true };
        var column = NewCanvas(1).AddChild("Column", At(0, 0, 200, 600), new VerticalLayout { Spacing = 10, ExpandChildWidth = true });
        var rows = Enumerable.Range(0, 3)
            .Select(_ => column.AddChild("Row", new HorizontalLayout { Spacing = 5, ExpandChildWidth = true })).ToList();
        var cells = rows.SelectMany(row => Enumerable.Range(0, 2)
            .Select(_ => row.AddChild("Cell", new LayoutElement { PreferredWidth = 40, PreferredHeight = 30 }).Rectangle())).ToList();
        rows[1].Add(faulty);
        var after = Lone(2);

        // In its own frame only, until something in it changes: any later one fails the test.
        stage.Step();
        stage.ExpectError("a child's fault");
        stage.Step(2);
        Assert.Equal((20f, 20f), (before.Rect.height, after.Rect.height));

        faulty.Throws = false;
        // Throws is a plain property that tells the layout nothing, so the row has to be marked as
        // changed by hand.
        UiLayout.Invalidate(faulty.RectTransform);
        stage.Step();
        // Two cells share 200 less the gap of 5, which is 97.5 each. Rows 30 high with gaps of 10
        // go down from 600: 570, 530, 490.
        Assert.Equal(
            [new(0, 570, 97.5f, 30), new(102.5f, 570, 97.5f, 30), new(0, 530, 97.5f, 30), new(102.5f, 530, 97.5f, 30), new(0, 490, 97.5f, 30), new(102.5f, 490, 97.5f, 30)],
            cells.Select(cell => cell.RectIn(column.Transform)));
    }

    private sealed class Faulty : UiComponent, ILayoutSource
    {
        public bool Throws { get; set; }

        /// <summary>
        /// LayoutSize.None leaves the row's size to its cells, so the mended row is as high as its
        /// neighbours.
        /// </summary>
        public LayoutSize Measure(Axis axis) => Throws ? throw new InvalidOperationException("a child's fault") : LayoutSize.None;
    }
}
