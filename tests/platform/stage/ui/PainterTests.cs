/*
 * Checks what the UI painter draws and when it asks to draw again. The first test drives a
 * UiPainter by hand and looks at the result of Update after a frame; the others build a scene, let
 * PaintUi render it and compare single pixels. Layout coordinates have y upwards and count units,
 * while the painted picture has y downwards and counts device pixels, so a test must flip y and
 * multiply by the display scale. Probed pixels lie a little inside or outside an edge, which keeps
 * smoothing at the edge out of the comparison.
 */
extern alias IconSet;

using SkiaSharp;
using Stage.UI;
using static Stage.Tests.BareUi;

namespace Stage.Tests;

public class PainterTests
{
    [Fact]
    public void Only_a_change_that_shows_asks_for_paint()
    {
        using var stage = new StageDriver();
        using var painter = new UiPainter();
        var canvas = NewCanvas();
        var list = canvas.AddList(1000);
        var texture = new Texture2D(2, 2);
        var picture = canvas.AddChild("Picture", At(300, 0, 50, 50)).Add(new RawImage { Texture = texture });
        var labels = list.GetComponentsInChildren<Label>();

        // Runs one change through a whole frame and returns whether the painter then wants to
        // paint. Each call also uses up the pending change, so the order of the assertions below
        // matters.
        bool Repaints(Action change)
        {
            change();
            stage.Step();
            return painter.Update();
        }

        // The first update has to paint although nothing was changed, and it settles the state
        // that later calls are compared with.
        Assert.True(Repaints(() => { }));
        Assert.InRange(painter.VisibleGraphics.Count(), 10, 12);
        // The offset set here is the one the picture already has, so writing an equal value must
        // not count as a change.
        Assert.False(Repaints(() => picture.RectTransform.OffsetMin = new Vector2(300, 0)));
        Assert.False(Repaints(() => labels[500].Text = "out of view"));
        Assert.True(Repaints(() => labels[0].Text = "in view"));
        // The single bar runs both calls whatever the first returns, so it does not matter which
        // of the two steps brings the repaint.
        Assert.True(Repaints(() => texture.SetPixels32(new Color32[4])) | Repaints(() => texture.Apply()));
        // Halfway down, the list shows row 500, whose text was changed while hidden. That change
        // asked for no paint then but must not be lost.
        Assert.True(Repaints(() => list.VerticalPosition = 0.5f));
        Assert.True(stage.Sees("out of view"));
        Assert.False(Repaints(() => { }));
    }

    [Fact]
    public void Fills_masks_outlines_and_gradients_paint_their_pixels()
    {
        using var stage = new StageDriver();
        Screen.Resize(500, 100);
        var canvas = NewCanvas();
        // A white backdrop over the whole screen, so that white at a probed pixel means that the
        // shape above left it free.
        canvas.AddChild("Page", RectTransform.Filling(), new Image());
        canvas.AddChild("Quarter", At(0, 0, 100, 100),
            new Image { Color = Color.Red, FillMethod = FillMethod.Radial, FillOrigin = FillOrigin.Top, FillAmount = 0.25f });
        canvas.AddChild("Ring", At(100, 0, 100, 100), new Image { Color = Color.Red, OutlineWidth = 5 });

        var gradient = new Material(Shader.FastGradient) { Color = Color.Red };
        gradient.SetColor("_Color2", Color.Blue);
        gradient.SetFloat("_GradientMode", 1);
        canvas.AddChild("Disc", At(200, 0, 100, 100), new Image { CornerRadius = Corners.Round }, new ImageMask(),
            new CanvasGroup { Alpha = 0.5f })
            .AddChild("Gradient", RectTransform.Filling(), new Image { Material = gradient });

        var texture = new Texture2D(1, 2) { FilterMode = FilterMode.Point };
        // The first pixel is the bottom row: red is expected at y = 75 of the painted picture,
        // which is its lower half. Point filtering keeps the two halves from blending.
        texture.SetPixels([Color.Red, Color.Blue]);
        texture.Apply();
        canvas.AddChild("Picture", At(300, 0, 100, 100), new RawImage { Texture = texture });
        var icon = Icons.Get(IconSet::Material.Icons.MaterialIconKind.Circle);
        canvas.AddChild("Icon", At(400, 0, 100, 100), new Image { Sprite = icon }, new ImageMask { ShowImage = false })
            .AddChild("Ink", RectTransform.Filling(), new Image { Color = Color.Blue });

        using var picture = stage.PaintUi();
        (int X, int Y, SKColor Color)[] expected =
        [
            (75, 25, SKColors.Red), (25, 25, SKColors.White), (75, 75, SKColors.White),
            (102, 50, SKColors.Red), (150, 50, SKColors.White),
            (203, 3, SKColors.White),
            (350, 75, SKColors.Red), (350, 25, SKColors.Blue),
            (450, 50, SKColors.Blue), (403, 3, SKColors.White),
        ];
        Assert.All(expected, pixel => Assert.Equal(pixel.Color, picture.GetPixel(pixel.X, pixel.Y)));
        // Half transparent red over white gives about (255, 128, 128), and blue at the other end
        // about (128, 128, 255). The bounds leave room for the little of the other colour mixed in
        // 5 pixels from the edge.
        Assert.True(picture.GetPixel(205, 50) is { Red: > 240, Green: > 120 and < 135, Blue: < 140 });
        Assert.True(picture.GetPixel(295, 50) is { Red: < 140, Blue: > 240 });
    }

    /// <summary>
    /// What counts is the side in device pixels, side times scale. A level is used only below half
    /// the picture's 64: 30 pixels are drawn from the level of 32, but 16 at scale 2 makes exactly
    /// 32 pixels and still uses the picture itself.
    /// </summary>
    [Theory]
    [InlineData(1, 8, false, 8)] // eight times smaller than the picture on the screen: the smallest level that covers it
    [InlineData(1, 10, false, 16)]
    [InlineData(1, 30, false, 32)]
    [InlineData(1, 40, false, 64)] // under twice smaller: the picture itself, as ever
    [InlineData(1, 64, false, 64)]
    [InlineData(2, 16, false, 64)] // as many pixels on a dense display as 32 would be on a plain one
    [InlineData(2, 8, false, 16)]
    [InlineData(1, 8, true, 64)] // a pixelated picture keeps its pixels
    public void A_picture_shown_much_smaller_is_drawn_from_the_levels_that_came_with_it(
        float scale, float side, bool isPixelated, int drawnSide)
    {
        using var stage = new StageDriver();
        Screen.Resize(100, 100, scale);
        // The picture and each of its levels in a colour of its own, to tell which is drawn.
        int[] sides = [64, 32, 16, 8, 4, 2, 1];
        SKColor[] colours =
            [SKColors.Red, SKColors.Blue, SKColors.Lime, SKColors.Yellow, SKColors.Magenta, SKColors.Cyan, SKColors.Black];
        // The texture takes its full picture apart from the levels, so these start at 32. Colours
        // are looked up by side, which keeps the two arrays in step.
        SKImage[] levels = [.. sides[1..].Select(levelSide => Plain(levelSide, colours[Array.IndexOf(sides, levelSide)]))];
        var texture = new Texture2D(Plain(64, colours[0]), levels, keepReadable: false)
        {
            FilterMode = isPixelated ? FilterMode.Point : FilterMode.Bilinear,
        };
        NewCanvas().AddChild("Picture", At(0, 0, side, side), new RawImage { Texture = texture });

        using var picture = stage.PaintUi();
        // The picture sits in the lower left corner and painted rows count from the top, so y is
        // flipped: side 8 at scale 2 is probed at x = 8 and, in 200 rows, y = 191.
        var middle = (int)(side * scale / 2);
        Assert.Equal(colours[Array.IndexOf(sides, drawnSide)], picture.GetPixel(middle, picture.Height - 1 - middle));

        static SKImage Plain(int side, SKColor color)
        {
            using var bitmap = new SKBitmap(ImageCodec.Layout(side, side, opaque: true));
            bitmap.Erase(color);
            return SKImage.FromBitmap(bitmap);
        }
    }

    [Fact]
    public void A_camera_canvas_fills_its_view_on_a_dense_display_and_lies_under_the_overlays()
    {
        using var stage = new StageDriver();
        Screen.Resize(200, 100, scale: 2);
        NewCanvas(order: -5).AddChild("Over", At(0, 0, 20, 20), new Image { Color = Color.Blue });
        var camera = new SceneObject("Eye").Add(new Camera());
        // An arbitrary pose: the canvas has to follow its camera, so the pixels and the hit below
        // must not depend on it.
        camera.Transform.SetPositionAndRotation(new Vector3(5, 6, 7), Quaternion.Euler(20, 40, 0));
        var canvas = NewCanvas().GetComponent<Canvas>()!;
        (canvas.Mode, canvas.WorldCamera) = (CanvasMode.Camera, camera);
        var half = canvas.SceneObject.AddChild("Half", At(0, 0, 100, 100), new Image { Color = Color.Red });

        using var picture = stage.PaintUi();
        // The first pixel lies in both images and is blue, so an overlay's order of -5 does not
        // put it beneath a camera canvas. The red half ends at 100 * 2 = 200 pixels, between the
        // probes at 197 and 202.
        Assert.Equal(
            [SKColors.Blue, SKColors.Red, SKColors.LightGray],
            [picture.GetPixel(10, 190), picture.GetPixel(197, 2), picture.GetPixel(202, 2)]);
        Assert.Equal(half, EventSystem.Raycast(new Vector2(98, 98))?.SceneObject);
    }
}
