/*
 * Shows the text being edited, with the selection behind the glyphs and the caret over them, and
 * translates between screen points and caret indices. ShowSelection takes the state to show and
 * moves the scroll just far enough to reveal the caret. Scrolling goes through ScrollTo, which
 * keeps it between zero and MostScroll. CaretRect is in layout coordinates, and TextOrigin takes
 * the scroll off when painting.
 */
using SkiaSharp;

namespace Stage.UI;

/// <summary>
/// The text of a <see cref="TextInput"/>. It draws the caret and the selection, and scrolls to keep the caret in view.
/// </summary>
public class InputLabel : Label
{
    private const float CaretWidth = 1.5f;
    private const float LinesPerNotch = 2;

    public Color SelectionColor = new(0.2f, 0.5f, 0.9f, 0.3f);

    private TextSelection? selection;
    private bool showsCaret;
    private Vector2 scroll;
    /// <summary>
    /// The caret and layout last scrolled to. While neither changes, ShowSelection leaves the
    /// scroll alone, so a blinking caret does not undo scrolling by the wheel.
    /// </summary>
    private (int? Caret, TextLayout? Layout) followed;

    protected override Vector2 TextOrigin => base.TextOrigin - scroll;

    private float LinePitch => CurrentLayout.Lines[0].Height;

    /// <summary>
    /// Unwrapped text gets one font size of extra width, leaving room after its end: a layout 300
    /// wide at size 20 in a box of 200 scrolls by up to 120. Text that fits gives zero.
    /// </summary>
    private Vector2 MostScroll =>
        Vector2.Max(
            Vector2.Zero, new Vector2(Wrap ? 0 : CurrentLayout.Width + Size, CurrentLayout.Height - 1) - RectTransform.Rect.Size);

    public override LayoutSize Measure(Axis axis) =>
        axis == Axis.Horizontal ? new LayoutSize(0, 0, 1) : new LayoutSize(LinePitch, LinePitch, 0);

    internal void ShowSelection(TextSelection? shown, bool caretIsLit)
    {
        SetLook(ref selection, shown);
        SetLook(ref showsCaret, caretIsLit && shown is { IsEmpty: true });
        // While detached, the followed pair is not updated, so the first call after attaching
        // still scrolls to the caret.
        if (!IsAttached || !Set(ref followed, (shown?.Caret, CurrentLayout)))
            return;

        var caret = CaretRect(shown?.Caret ?? 0);
        var least = new Vector2(caret.Right, caret.Bottom) - RectTransform.Rect.Size;
        // In a view 100 wide, a caret from 150 to 151.5 allows scrolls from 51.5 to 150: a scroll
        // of 0 becomes 51.5, one of 200 becomes 150, and one between stays.
        ScrollTo(Vector2.Min(Vector2.Max(scroll, least), new Vector2(caret.Left, caret.Top)));
    }

    internal bool ScrollLines(float notches) => ScrollTo(scroll + new Vector2(0, notches * LinesPerNotch * LinePitch));

    internal int CaretAt(Vector2 screenPoint) => ToLayout(screenPoint) is { } point ? CurrentLayout.CaretAt(point.x, point.y) : 0;

    internal int EdgeOfLine(int caret, bool end) =>
        CurrentLayout.CaretAt(end ? float.MaxValue : float.MinValue, CaretRect(caret).MidY);

    internal int OnNextLine(int caret, bool below)
    {
        var from = CaretRect(caret);
        // One unit beyond the line's edge falls within its neighbour, whatever the two heights
        // are.
        return CurrentLayout.CaretAt(from.Left, below ? from.Bottom + 1 : from.Top - 1);
    }

    protected internal override void Paint(in PaintContext context)
    {
        var (canvas, paint, origin) = (context.Canvas, context.Paint, TextOrigin);
        // The selection borrows the same paint, so the text's colour is kept here and put back
        // before the glyphs and caret are drawn.
        var ink = paint.Color;
        canvas.ClipRect(new SKRect(-1, -1, context.Size.x + CaretWidth, context.Size.y + 1));
        if (selection is { IsEmpty: false } range)
        {
            paint.Color = context.Faded(SelectionColor);
            foreach (var line in CurrentLayout.Lines.Where(line => line.End >= range.Start && line.Start <= range.End))
            {
                var left = CurrentLayout.CaretX(line, range.Start);
                canvas.DrawRect(
                    origin.x + left, origin.y + line.Top, CurrentLayout.CaretX(line, range.End) - left, line.Height, paint);
            }

            paint.Color = ink;
        }

        base.Paint(context);
        if (showsCaret && selection is { } shown)
        {
            var caret = CaretRect(shown.Caret);
            // A caret beyond the right edge is held at it, where the clip leaves a strip of its
            // width.
            canvas.DrawRect(MathF.Round(Math.Min(origin.x + caret.Left, context.Size.x)), origin.y + caret.Top, CaretWidth,
                caret.Height, paint);
        }
    }

    private bool ScrollTo(Vector2 wanted) => SetLook(ref scroll, Vector2.Max(Vector2.Zero, Vector2.Min(wanted, MostScroll)));

    private SKRect CaretRect(int index)
    {
        var line = CurrentLayout.LineOf(index);
        return SKRect.Create(CurrentLayout.CaretX(line, index), line.Top, CaretWidth, line.Height);
    }
}
