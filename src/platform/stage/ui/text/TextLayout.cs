using SkiaSharp;

namespace Stage.UI;

/// <summary>A shaped text set into lines. Coordinates run right and down from the top left of the text.</summary>
public sealed class TextLayout
{
    private const float Tolerance = 0.01f;

    // A margin meant for a large page would leave no room on a phone.
    private const float LargestMarginShare = 0.06f;

    private readonly List<TextLine> lines = [];
    private readonly float[] lefts;
    private readonly float boxWidth;
    private TextDrawing? drawing;

    internal TextLayout(ShapedText shaped, TextStyle style, float width)
    {
        Shaped = shaped;
        Style = style;
        boxWidth = Math.Max(0, width);
        lefts = new float[Text.Length];
        for (var start = 0; start >= 0;)
            start = AddLine(start);
    }

    public ShapedText Shaped { get; }

    public TextStyle Style { get; }

    /// <summary>The width of the longest line, with its margin.</summary>
    public float Width { get; private set; }

    public float Height { get; private set; }

    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>Whether a word was too long for a line and had to be cut in two.</summary>
    public bool SplitsWord { get; private set; }

    private string Text => Shaped.Text;

    public void Paint(SKCanvas canvas, float x, float y, SKPaint paint, float tagAlpha = 1) =>
        (drawing ??= new TextDrawing(this)).Paint(canvas, x, y, paint, tagAlpha);

    public TextLine LineOf(int index) => lines[Math.Max(0, lines.FindLastIndex(line => line.Start <= index))];

    /// <summary>Where a caret stands on a line when it is before the character of that index.</summary>
    public float CaretX(TextLine line, int index)
    {
        if (index < line.End)
            return lefts[Math.Max(index, line.Start)];
        return line.End > line.Start ? lefts[line.End - 1] + Advance(line.End - 1) : line.Left;
    }

    /// <summary>The caret position nearest to a point.</summary>
    public int CaretAt(float x, float y)
    {
        var number = Math.Max(0, lines.FindLastIndex(line => line.Top <= y));
        var line = lines[number];
        var isWrapped = number + 1 < lines.Count && lines[number + 1].Start == line.End;
        var last = isWrapped ? line.End - 1 : line.End;
        for (var i = line.Start; i < last; i++)
        {
            if (Advance(i) > 0 && x < lefts[i] + Advance(i) / 2)
                return i;
        }

        return last;
    }

    /// <summary>The index of the link at a point, or -1.</summary>
    public int LinkAt(float x, float y)
    {
        foreach (var line in lines.Where(line => y >= line.Top && y < line.Top + line.Height))
        {
            for (var i = line.Start; i < line.End; i++)
            {
                if (x >= lefts[i] && x < lefts[i] + Advance(i))
                    return Shaped.Styles[i].Link;
            }
        }

        return -1;
    }

    internal float SizeAt(int index) => Shaped.Styles[index].SizeFrom(Style.Size);

    internal float Advance(int index) => Shaped.Advances[index] * SizeAt(index);

    private static bool IsSpace(char character) => character is ' ' or '\t' or '\r';

    /// <returns>Where the next line starts, or -1 after the last.</returns>
    private int AddLine(int start)
    {
        var margin = Math.Min(Shaped.Styles[start].Margin, boxWidth * LargestMarginShare);
        var room = boxWidth - margin;
        var end = Style.Wrap || Style.MaxLines > 0 ? FindBreak(start, room) : EndOfParagraph(start);
        var endsParagraph = end == Text.Length || Text[end] == '\n';
        var isCut = lines.Count + 1 == Style.MaxLines && !Text.AsSpan(end).IsWhiteSpace();
        var ellipsis = isCut ? SizeAt(start) : 0;
        if (isCut)
            end = LastFitting(start, room - ellipsis);

        var inkEnd = end;
        while (inkEnd > start && IsSpace(Text[inkEnd - 1]))
            inkEnd--;

        var width = ellipsis;
        var size = inkEnd > start ? 0 : SizeAt(start);
        for (var i = start; i < inkEnd; i++)
        {
            width += Advance(i);
            size = Math.Max(size, SizeAt(i));
        }

        var alignment = Shaped.Styles[start].Alignment ?? Style.Alignment;
        var spare = float.IsFinite(room) ? room - width : 0;
        var left = margin + alignment switch { TextAlignment.Center => spare / 2, TextAlignment.Right => spare, _ => 0 };
        var justifies = alignment == TextAlignment.Justified && !endsParagraph && !isCut;
        PlaceCharacters(start, end, left, justifies ? spare / Math.Max(1, Text.AsSpan(start, inkEnd - start).Count(' ')) : 0);

        var height = MathF.Round(size * Style.LineHeight);
        var baseline = MathF.Round(Height + (height + (Shaped.Face.Ascent - Shaped.Face.Descent) * size) / 2);
        lines.Add(new TextLine(start, isCut ? inkEnd : end, left, Height, height, baseline, isCut));
        Height += height;
        Width = Math.Max(Width, margin + width);

        if (end == Text.Length || lines.Count == Style.MaxLines)
            return -1;
        return endsParagraph ? end + 1 : end;
    }

    private void PlaceCharacters(int start, int end, float left, float extraSpace)
    {
        for (var i = start; i < end; i++)
        {
            lefts[i] = left;
            left += Advance(i) + (Text[i] == ' ' ? extraSpace : 0);
        }
    }

    private int EndOfParagraph(int start) => Text.IndexOf('\n', start) is >= 0 and var end ? end : Text.Length;

    /// <summary>The end of as many characters as fit, and of one cluster at least. Spaces may hang over the edge.</summary>
    private int LastFitting(int start, float room)
    {
        var used = 0f;
        var end = start;
        for (; end < Text.Length && Text[end] != '\n'; end++)
        {
            var advance = Advance(end);
            if (used > 0 && advance > 0 && used + advance > room + Tolerance && !IsSpace(Text[end]))
                break;
            used += advance;
        }

        return end;
    }

    private int FindBreak(int start, float room)
    {
        var end = LastFitting(start, room);
        if (end == Text.Length || Text[end] == '\n')
            return end;

        for (var i = end; i > start + 1; i--)
        {
            // French sets a space before these marks, which must not open a line, and after its opening quote, which must not
            // end one.
            if ((IsSpace(Text[i - 1]) || Text[i - 1] is '/' or '–' or '—' || Text[i - 1] == '-' && !FollowsLoneLetter(i - 1))
                && Text[i] is not ('?' or '!' or ':' or ';' or '»' or ' ') && !OpensQuote(i - 1))
                return i;
        }

        SplitsWord = true;
        return end;
    }

    // "« " as in "« Envoyer »".
    private bool OpensQuote(int space) => IsSpace(Text[space]) && space >= 1 && Text[space - 1] == '«';

    // A hyphen after a single letter, as in "e-mail", leaves too little at the end of the line.
    private bool FollowsLoneLetter(int hyphen) =>
        hyphen >= 1 && char.IsLetter(Text[hyphen - 1]) && (hyphen == 1 || !char.IsLetterOrDigit(Text[hyphen - 2]));
}

/// <summary>The characters from <paramref name="Start"/> up to <paramref name="End"/>, without the line break.</summary>
public readonly record struct TextLine(int Start, int End, float Left, float Top, float Height, float Baseline, bool HasEllipsis);
