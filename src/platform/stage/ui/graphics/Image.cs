/*
 * Paints a box in layers: shadow, then sprite, outline or plain shape, then border. Setters go
 * through SetLook, so a changed value triggers a repaint, and a changed sprite also invalidates
 * the layout. Paint works on the paint object it is given and alters its colour and filters on the
 * way, so the order of the steps matters.
 */
using SkiaSharp;

namespace Stage.UI;

/// <summary>A sprite, or without one a rectangle of its colour. A sprite that has a border is sliced.</summary>
public class Image : Graphic, ILayoutSource
{
    /// <summary>
    /// Scratch shapes shared by all images. Around overwrites the one it gets, so a result holds
    /// only until the next use, and painting must stay on one thread. A ring needs two at once.
    /// </summary>
    private static readonly SKRoundRect outer = new();
    private static readonly SKRoundRect inner = new();
    /// <summary>
    /// Keyed by the blur rounded up to a whole number, which keeps the number of filters small.
    /// </summary>
    private static readonly Dictionary<float, SKMaskFilter> blurs = [];

    [field: Authored]
    public Sprite? Sprite
    {
        get => field.IsAlive() ? field : null;
        set
        {
            if (SetLook(ref field, value))
                InvalidateLayout();
        }
    }

    /// <summary>Fits the sprite into the rectangle instead of stretching it. Icons always do.</summary>
    [field: Authored] public bool PreserveAspect { get; set => SetLook(ref field, value); }

    [field: Authored] public Corners CornerRadius { get; set => SetLook(ref field, value); }

    /// <summary>Above zero, only an outline of this width is drawn instead of the whole shape.</summary>
    [field: Authored] public float OutlineWidth { get; set => SetLook(ref field, value); }

    [field: Authored] public Border Border { get; set => SetLook(ref field, value); }

    [field: Authored] public Shadow Shadow { get; set => SetLook(ref field, value); }

    [field: Authored] public FillMethod FillMethod { get; set => SetLook(ref field, value); }

    /// <summary>The side at which the fill starts.</summary>
    [field: Authored] public FillOrigin FillOrigin { get; set => SetLook(ref field, value); }

    [field: Authored] public bool FillClockwise { get; set => SetLook(ref field, value); } = true;

    /// <summary>How much is drawn, when there is a fill method.</summary>
    [field: Authored] public float FillAmount { get; set => SetLook(ref field, Maths.Clamp01(value)); } = 1;

    protected internal override Texture? ShownTexture => Sprite?.Texture;

    protected internal override bool HasOwnColors => Border.Width > 0 || Shadow.Blur > 0;

    /// <summary>
    /// An unsliced sprite prefers its own size but accepts shrinking to zero. A sliced one asks for
    /// nothing, as it can stretch to any size.
    /// </summary>
    public LayoutSize Measure(Axis axis) =>
        Sprite is { } sprite && sprite.Border == Vector4.Zero
            ? new LayoutSize(0, sprite.Rect.Size[(int)axis], 0)
            : LayoutSize.None;

    /// <summary>
    /// A blur of 10 with a drop of 4 adds 20 at the left and right and 24 at the top and bottom.
    /// Abs covers a shadow that is moved upwards.
    /// </summary>
    protected internal override SKRect InkBounds(Vector2 box) =>
        SKRect.Inflate(base.InkBounds(box), 2 * Shadow.Blur, 2 * Shadow.Blur + Math.Abs(Shadow.Drop));

    protected internal override void Paint(in PaintContext context)
    {
        var (canvas, paint, box) = (context.Canvas, context.Paint, context.Box);
        if (box.Width <= 0 || box.Height <= 0)
            return;

        // Clipping comes first, so a partial fill cuts the shadow and the border too.
        if (FillMethod != FillMethod.None && FillAmount < 1)
            ImageFill.Clip(canvas, box, FillMethod, FillOrigin, FillAmount, FillClockwise);
        if (Shadow.Blur > 0)
            PaintShadow(context);

        if (Sprite is { } sprite)
        {
            // Confines the rounded clip to the sprite, so that it does not cut into the border's
            // antialiased edge.
            canvas.Save();
            if (CornerRadius != default)
                canvas.ClipRoundRect(CornerRadius.Around(box, 0, outer), antialias: true);
            TexturePainting.DrawSprite(context, sprite, PreserveAspect);
            canvas.Restore();
        }
        else if (OutlineWidth > 0)
        {
            PaintRing(context, OutlineWidth);
        }
        else if (Color.a > 0)
        {
            canvas.DrawRoundRect(CornerRadius.Around(box, 0, outer), paint);
        }

        if (Border.Width > 0)
        {
            // The border has its own colour, which a shader or filter from the material would
            // replace or tint. Nothing is painted after it, so the paint is not put back.
            paint.Shader = null;
            paint.ColorFilter = null;
            paint.Color = context.Faded(Border.Color);
            PaintRing(context, Border.Width);
        }
    }

    /// <summary>
    /// Fills the area between the box and the same box moved inwards by the width. A corner radius
    /// of 8 and a width of 2 give an inner radius of 6.
    /// </summary>
    private void PaintRing(in PaintContext context, float width) =>
        context.Canvas.DrawRoundRectDifference(
            CornerRadius.Around(context.Box, 0, outer), CornerRadius.Around(context.Box, width, inner), context.Paint);

    private void PaintShadow(in PaintContext context)
    {
        // A blur of 4.2 becomes 5, and the filter gets a sigma of 2.5.
        var (paint, blur) = (context.Paint, MathF.Ceiling(Shadow.Blur));
        if (!blurs.TryGetValue(blur, out var filter))
            blurs[blur] = filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur / 2);

        var box = context.Box;
        box.Offset(0, Shadow.Drop);
        // The shape itself is painted next with the same paint, so its colour must come back and
        // the mask filter must go.
        var own = paint.Color;
        paint.Color = context.Faded(Shadow.Color);
        paint.MaskFilter = filter;
        context.Canvas.DrawRoundRect(CornerRadius.Around(box, 0, outer), paint);
        paint.MaskFilter = null;
        paint.Color = own;
    }
}
