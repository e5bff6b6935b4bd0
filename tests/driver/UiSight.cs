using SkiaSharp;
using Stage.UI;

namespace Stage.Testing;

/// <summary>What a user would see of the UI.</summary>
public static class UiSight
{
    /// <summary>Whether a text that contains this one is in view, and behind nothing opaque.</summary>
    public static bool Sees(this StageDriver stage, string text) =>
        TextsInView().Exists(shown => shown.Contains(text, StringComparison.Ordinal));

    /// <summary>Steps until the text is seen. A failure lists what was seen instead.</summary>
    public static void UntilSees(this StageDriver stage, string text, float? withinGameSeconds = null)
    {
        try
        {
            stage.Until(() => stage.Sees(text), withinGameSeconds, $"\"{text}\" is in view");
        }
        catch (TimeoutException timeout)
        {
            throw new TimeoutException($"{timeout.Message}\nTexts in view: {string.Join(" | ", TextsInView())}");
        }
    }

    /// <summary>From back to front.</summary>
    public static List<string> TextsInView()
    {
        using var painter = UpdatedPainter();
        var graphics = painter.VisibleGraphics.ToList();
        var covers = graphics.Index().Where(entry => IsOpaque(entry.Item)).ToList();
        return
        [
            .. from entry in graphics.Index()
               where entry.Item is TextGraphic { PlainText.Length: > 0 }
               let middle = entry.Item.RectTransform.ScreenBounds.Center
               where !covers.Exists(cover => cover.Index > entry.Index && Covers(cover.Item, middle))
               select ((TextGraphic)entry.Item).PlainText,
        ];
    }

    /// <summary>Paints the UI, without what the cameras see, and leaves the picture in artifacts/screens.</summary>
    public static SKBitmap Screenshot(this StageDriver stage, string name) => stage.PaintUi().SaveAs(name);

    public static SKBitmap PaintUi(this StageDriver stage)
    {
        var picture = new SKBitmap((int)(Screen.Width * Screen.Scale), (int)(Screen.Height * Screen.Scale));
        using var canvas = new SKCanvas(picture);
        using var painter = UpdatedPainter();
        canvas.Clear(SKColors.LightGray);
        canvas.Scale(Screen.Scale);
        painter.Paint(canvas);
        return picture;
    }

    private static bool IsOpaque(Graphic graphic) =>
        graphic is Image { Sprite: null, OutlineWidth: 0, FillAmount: 1, Color.a: 1, Tint.a: 1 }
        && graphic.GetComponentsInParent<CanvasGroup>().All(group => group.Alpha == 1);

    private static bool Covers(Graphic graphic, Vector2 point) =>
        graphic.RectTransform.ContainsScreenPoint(point)
        && graphic.GetComponentsInParent<Mask>().All(mask => mask.RectTransform.ContainsScreenPoint(point));

    private static UiPainter UpdatedPainter()
    {
        var painter = new UiPainter();
        Canvas.ForceUpdate();
        painter.Update();
        return painter;
    }
}
