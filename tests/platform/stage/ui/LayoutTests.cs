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

        parent.SizeDelta = new Vector2(200, 100);
        Assert.Equal(new Rect(110, 110, 180, 80), child.ScreenBounds);
        Assert.Equal(new Vector3(100, 50, 0), child.LocalPosition);

        child.Position += new Vector3(5, 0, 0);
        Assert.Equal(new Vector2(15, 10), child.OffsetMin);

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

        Screen.Resize(320, 800);
        stage.Step();
        Assert.Equal(new Rect(5, 5, 50, 25), child.ScreenBounds);
    }

    [Theory]
    [InlineData(400, 100, 290)]
    [InlineData(160, 100, 50)]
    [InlineData(90, 60, 20)]
    public void Flexible_children_grow_and_shrink_first(float room, float plain, float flexible)
    {
        using var stage = new StageDriver();
        var row = NewCanvas().AddChild("Row", At(0, 0, room, 40), new HorizontalLayout { Spacing = 10 });
        var first = row.AddChild("Plain", new LayoutElement { PreferredWidth = 100 }).Rectangle();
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
        var picture = column.AddChild("Picture", new AspectFitter { Mode = AspectMode.WidthControlsHeight, AspectRatio = 2 });
        picture.Add(new LayoutElement { FlexibleWidth = 1 });
        stage.Step();
        Assert.Equal(40 + 60, column.Rectangle().Rect.height);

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
        Assert.Equal(new Rect(110, 200, 100, 100), cells[1].Rectangle().ScreenBounds);
        Assert.Equal(new Rect(0, 115, 100, 50), picture.Rectangle().ScreenBounds);
    }
}
