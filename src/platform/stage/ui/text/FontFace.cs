using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Stage.UI;

/// <summary>One typeface, ready to shape and to draw. Faces live as long as the process. Measures are in ems.</summary>
internal sealed class FontFace
{
    private const int ShapingUnits = 2048;
    private const int MostCachedSizes = 64;

    // Without ligatures every letter keeps a glyph of its own, so the caret can stand between any two.
    private static readonly Feature[] Features = [Feature.Parse("-liga"), Feature.Parse("-calt")];
    private static readonly Dictionary<(string Family, int Weight, bool Italic), FontFace> byStyle = [];
    private static readonly Dictionary<(string Family, int Weight, bool Italic), FontFace> byTypeface = [];

    private readonly SKTypeface typeface;
    private readonly HarfBuzzSharp.Font shaper;
    private readonly Dictionary<float, SKFont> sizes = [];
    private readonly Dictionary<int, FontFace> faceOfCharacter = [];

    private FontFace(SKTypeface typeface)
    {
        this.typeface = typeface;
        using var blob = typeface.OpenStream(out var index)?.ToHarfBuzzBlob() ?? Blob.Empty;
        using var face = new Face(blob, index);
        shaper = new HarfBuzzSharp.Font(face);
        shaper.SetScale(ShapingUnits, ShapingUnits);
        shaper.SetFunctionsOpenType();

        using var probe = new SKFont(typeface, 100) { Hinting = SKFontHinting.None, LinearMetrics = true };
        Ascent = -probe.Metrics.Ascent / 100;
        Descent = probe.Metrics.Descent / 100;
    }

    public float Ascent { get; }

    public float Descent { get; }

    public static FontFace Of(Font font, bool bold, bool italic)
    {
        var key = (font.Family, Weight: bold ? Math.Max(font.Weight, 700) : font.Weight, italic);
        if (byStyle.TryGetValue(key, out var known))
            return known;

        var slant = italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright;
        using var style = new SKFontStyle(key.Weight, (int)SKFontStyleWidth.Normal, slant);
        var found = SKFontManager.Default.MatchFamily(font.Family, style) ?? SKTypeface.FromFamilyName("sans-serif", style);
        return byStyle[key] = Of(found ?? SKTypeface.Default);
    }

    /// <summary>This face when it has the character, else one of the system that does.</summary>
    public FontFace For(int character)
    {
        if (character < 128)
            return this;
        if (faceOfCharacter.TryGetValue(character, out var known))
            return known;

        var other = shaper.TryGetGlyph(character, out _) ? null : SKFontManager.Default.MatchCharacter(character);
        return faceOfCharacter[character] = other == null ? this : Of(other);
    }

    public SKFont Sized(float size)
    {
        if (sizes.TryGetValue(size, out var known))
            return known;
        if (sizes.Count == MostCachedSizes)
            sizes.Clear();

        return sizes[size] = new SKFont(typeface, size)
        {
            Subpixel = true,
            LinearMetrics = true,
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.Slight,
        };
    }

    /// <summary>Appends the glyphs of a run, and adds each cluster's width to the advance of its first character.</summary>
    public void Shape(string text, int start, int length, List<ShapedGlyph> glyphs, float[] advances)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text, start, length);
        buffer.Direction = Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        shaper.Shape(buffer, Features);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var character = (int)infos[i].Cluster;
            var x = advances[character] + (float)positions[i].XOffset / ShapingUnits;
            glyphs.Add(
                new ShapedGlyph(this, (ushort)infos[i].Codepoint, character, x, (float)-positions[i].YOffset / ShapingUnits));
            advances[character] += (float)positions[i].XAdvance / ShapingUnits;
        }
    }

    private static FontFace Of(SKTypeface typeface)
    {
        var key = (typeface.FamilyName, typeface.FontWeight, typeface.IsItalic);
        return byTypeface.TryGetValue(key, out var known) ? known : byTypeface[key] = new FontFace(typeface);
    }
}

/// <summary>A glyph and its offset, in ems, from the pen position of the character that it belongs to.</summary>
internal readonly record struct ShapedGlyph(FontFace Face, ushort Id, int Character, float X, float Y);
