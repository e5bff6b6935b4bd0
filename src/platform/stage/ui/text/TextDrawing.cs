/*
 * Turns a laid-out text into Skia blobs and underline rectangles once, so that painting only
 * replays them at an offset. The constructor walks the lines and hands each glyph to a RunBuilder,
 * which gathers neighbours of one face, size and colour into a blob; the closing Flush stores the
 * last one. A null colour stands for the paint's own, so untagged text can change colour without
 * being rebuilt.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Stage.UI;

/// <summary>The glyph runs and underlines of a layout, built when it is first painted.</summary>
internal sealed class TextDrawing
{
    // Skia's own correction thins dark text until regular reads as light. Any mask filter takes its place.
    private static readonly SKMaskFilter coverage = SKMaskFilter.CreateGamma(0.9f);

    private readonly List<(SKTextBlob Blob, SKColor? Color)> runs = [];
    private readonly List<(SKRect Rect, SKColor? Color)> underlines = [];

    public TextDrawing(TextLayout layout)
    {
        var shaped = layout.Shaped;
        var run = new RunBuilder(runs);
        var next = 0;
        foreach (var line in layout.Lines)
        {
            // The cursor carries over from line to line, which relies on glyphs being in character
            // order. If wrapped lines end at 5 and 9, the second takes characters 5 to 8.
            for (; next < shaped.Glyphs.Count && shaped.Glyphs[next].Character < line.End; next++)
            {
                var glyph = shaped.Glyphs[next];
                var style = shaped.Styles[glyph.Character];
                var size = layout.SizeAt(glyph.Character);
                var left = layout.CaretX(line, glyph.Character);
                run.Add(glyph, size, style.Color, left, line.Baseline);
                if (style.Underline || style.Link >= 0)
                    Underline(left, layout.CaretX(line, glyph.Character + 1), line.Baseline, size, style.Color);
            }

            if (line.HasEllipsis)
            {
                // The size is that of the line's first character, for which the layout reserved
                // room. The colour is that of the first character left out, which exists because a
                // line is cut only when text remains.
                var ellipsis = new ShapedText("…", shaped.Font).Glyphs[0];
                run.Add(ellipsis, layout.SizeAt(line.Start), shaped.Styles[line.End].Color, layout.CaretX(line, line.End),
                    line.Baseline);
            }
        }

        run.Flush();
    }

    public void Paint(SKCanvas canvas, float x, float y, SKPaint paint, float tagAlpha)
    {
        var own = paint.Color;
        paint.MaskFilter = coverage;
        foreach (var (blob, color) in runs)
        {
            paint.Color = Resolve(color);
            canvas.DrawText(blob, x, y, paint);
        }

        paint.MaskFilter = null;
        foreach (var (rect, color) in underlines)
        {
            paint.Color = Resolve(color);
            canvas.DrawRect(rect.Left + x, rect.Top + y, rect.Width, rect.Height, paint);
        }

        paint.Color = own;

        // Opacity scales a tagged colour's alpha, so 200 at 0.5 becomes 100; the paint's own
        // colour is used as given.
        SKColor Resolve(SKColor? tagged) => tagged is { } color ? color.WithAlpha((byte)(color.Alpha * tagAlpha)) : own;
    }

    private void Underline(float left, float right, float baseline, float size, SKColor? color)
    {
        var top = baseline + MathF.Round(size / 8);
        // Exact equality works because the right edge of one character and the left edge of the
        // next are read from the same stored position, so an underlined stretch grows as one
        // rectangle.
        if (underlines is [.., var last] && last.Rect.Top == top && last.Rect.Right == left && last.Color == color)
        {
            left = last.Rect.Left;
            underlines.RemoveAt(underlines.Count - 1);
        }

        underlines.Add((new SKRect(left, top, right, top + Math.Max(1, MathF.Round(size / 16))), color));
    }

    private sealed class RunBuilder(List<(SKTextBlob, SKColor?)> runs)
    {
        private readonly List<ushort> ids = [];
        private readonly List<SKPoint> points = [];
        private (FontFace Face, float Size, SKColor? Color) look;

        public void Add(ShapedGlyph glyph, float size, SKColor? color, float x, float y)
        {
            // Flush reads the old look, so it has to run before the new one is stored.
            if (look != (glyph.Face, size, color))
                Flush();

            look = (glyph.Face, size, color);
            ids.Add(glyph.Id);
            points.Add(new SKPoint(x + glyph.X * size, y + glyph.Y * size));
        }

        public void Flush()
        {
            if (ids.Count == 0)
                return;

            using var builder = new SKTextBlobBuilder();
            builder.AddPositionedRun(
                CollectionsMarshal.AsSpan(ids), look.Face.Sized(look.Size), CollectionsMarshal.AsSpan(points));
            if (builder.Build() is { } blob)
                runs.Add((blob, look.Color));
            ids.Clear();
            points.Clear();
        }
    }
}
