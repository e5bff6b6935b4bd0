using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Stage.UI;

/// <summary>What <see cref="Label"/> and <see cref="RichLabel"/> share. A text takes no pointer unless told to.</summary>
public abstract class TextGraphic : Graphic, ILayoutSource
{
    [Authored] private float size = 16;
    [Authored] private float smallestSize = 10;
    [Authored] private float largestSize = 40;
    [Authored] private bool fitsSize;
    private ShapedText? shaped;
    private float? naturalWidth;
    private (TextLayout Layout, float Width)? full;
    private (TextLayout Layout, Vector2 Box)? fitted;

    protected TextGraphic()
    {
        Color = Color.Black;
        RaycastTarget = false;
    }

    [field: Authored][AllowNull] public string Text { get; set => SetShape(ref field, value ?? ""); } = "";

    /// <summary>Null gives the default font.</summary>
    [field: Authored][AllowNull] public Font Font { get; set => SetShape(ref field, value ?? Font.Default); } = Font.Default;

    [field: Authored] public bool Bold { get; set => SetShape(ref field, value); }

    [field: Authored] public bool Italic { get; set => SetShape(ref field, value); }

    /// <summary>Whether tags are read: b, i, u, color, size, margin, align, link and br.</summary>
    [field: Authored] public bool RichText { get; set => SetShape(ref field, value); }

    [field: Authored] public TextAlignment Alignment { get; set => SetStyle(ref field, value); }

    [field: Authored] public VerticalAlignment VerticalAlignment { get; set => SetStyle(ref field, value); }

    /// <summary>The distance between baselines in ems, before <see cref="LineSpacing"/> multiplies it.</summary>
    [field: Authored] public float LineHeight { get; set => SetStyle(ref field, value); } = 1.2f;

    [field: Authored] public float LineSpacing { get; set => SetStyle(ref field, value); } = 1;

    [field: Authored] public bool Wrap { get; set => SetStyle(ref field, value); } = true;

    /// <summary>A longer text ends in an ellipsis. Zero is no limit.</summary>
    [field: Authored] public int MaxLines { get; set => SetStyle(ref field, value); }

    /// <summary>The text as it reads, without tags.</summary>
    public string PlainText => Shaped.Text;

    /// <summary>The values of the link tags, in order.</summary>
    public IReadOnlyList<string> Links => Shaped.Links;

    /// <summary>The width that needs no wrapping.</summary>
    public float PreferredWidth => naturalWidth ??= MathF.Ceiling(Shaped.Layout(StyleAt(NominalSize)).Width);

    /// <summary>The height at the rectangle's present width.</summary>
    public float PreferredHeight => MathF.Ceiling(FullLayout.Height);

    /// <summary>The lines as they are drawn.</summary>
    public TextLayout CurrentLayout => fitsSize ? FittedLayout : FullLayout;

    /// <summary>The font size, whichever class the text is of.</summary>
    public float Size { get => size; set => SetStyle(ref size, value); }

    protected float SmallestSize { get => smallestSize; set => SetStyle(ref smallestSize, value); }

    protected float LargestSize { get => largestSize; set => SetStyle(ref largestSize, value); }

    protected bool FitsSize { get => fitsSize; set => SetStyle(ref fitsSize, value); }

    /// <summary>Where the layout starts within the rectangle, from its top left.</summary>
    protected virtual Vector2 TextOrigin =>
        new(0, MathF.Round((RectTransform.Rect.height - CurrentLayout.Height) * (int)VerticalAlignment / 2));

    private ShapedText Shaped => shaped ??= new ShapedText(Text, Font, RichText, Bold, Italic);

    private float NominalSize => fitsSize ? largestSize : size;

    private TextLayout FullLayout
    {
        get
        {
            var width = RectTransform.Rect.width;
            if (full?.Width != width)
                full = (Shaped.Layout(StyleAt(NominalSize), width), width);
            return full.Value.Layout;
        }
    }

    private TextLayout FittedLayout
    {
        get
        {
            var box = RectTransform.Rect.Size;
            if (fitted?.Box != box)
                fitted = (LargestThatFits(box), box);
            return fitted.Value.Layout;
        }
    }

    public virtual LayoutSize Measure(Axis axis) => axis == Axis.Horizontal
        ? new LayoutSize(Wrap || fitsSize || MaxLines > 0 ? 0 : PreferredWidth, PreferredWidth, 0)
        : new LayoutSize(fitsSize ? 0 : PreferredHeight, PreferredHeight, 0);

    /// <summary>The index in <see cref="Links"/> of the link at a screen point, or -1.</summary>
    public int LinkAt(Vector2 screenPoint) => ToLayout(screenPoint) is { } point ? CurrentLayout.LinkAt(point.x, point.y) : -1;

    protected internal override SKRect InkBounds(Vector2 box)
    {
        // Text may overflow its rectangle, and accents may overflow their line.
        var layout = CurrentLayout;
        var bounds = SKRect.Create(box.x, box.y);
        bounds.Inflate(Math.Max(0, layout.Width - box.x) + NominalSize / 2, Math.Max(0, layout.Height - box.y) + NominalSize / 2);
        return bounds;
    }

    protected internal override void Paint(in PaintContext context)
    {
        var origin = TextOrigin;
        CurrentLayout.Paint(context.Canvas, origin.x, origin.y, context.Paint, context.Opacity * Color.a);
    }

    protected Vector2? ToLayout(Vector2 screenPoint) =>
        RectTransform.TryScreenToLocal(screenPoint, out var point)
            ? new Vector2(point.x - RectTransform.Rect.XMin, RectTransform.Rect.YMax - point.y) - TextOrigin
            : null;

    private TextStyle StyleAt(float fontSize) =>
        new(fontSize) { LineHeight = LineHeight * LineSpacing, Alignment = Alignment, Wrap = Wrap, MaxLines = MaxLines };

    private TextLayout LargestThatFits(Vector2 box)
    {
        var (low, high) = ((int)MathF.Ceiling(smallestSize), (int)largestSize);
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            var trial = Shaped.Layout(StyleAt(middle), box.x);
            var fits = trial.Width <= box.x + 0.5f && trial.Height <= box.y + 0.5f && !trial.SplitsWord
                && !trial.Lines[^1].HasEllipsis;
            (low, high) = fits ? (middle, high) : (low, middle - 1);
        }

        return Shaped.Layout(StyleAt(low), box.x);
    }

    private void SetShape<T>(ref T target, T value)
    {
        if (SetStyle(ref target, value))
            shaped = null;
    }

    private bool SetStyle<T>(ref T target, T value)
    {
        if (!SetLook(ref target, value))
            return false;

        (naturalWidth, full, fitted) = (null, null, null);
        InvalidateLayout();
        return true;
    }
}
