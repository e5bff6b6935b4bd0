using System.Globalization;
using System.Text;

namespace Stage.UI;

/// <summary>A text turned into glyphs. It is the costly half of setting text, and holds for every size and width.</summary>
public sealed class ShapedText
{
    public ShapedText(string source, Font? font = null, bool readTags = false, bool bold = false, bool italic = false)
    {
        Font = font ?? Font.Default;
        var markup = new Markup(source, new TextSpanStyle { Bold = bold, Italic = italic }, readTags);
        Text = markup.Text;
        Links = markup.Links;
        Styles = markup.Styles;
        Advances = new float[Text.Length];
        Face = FontFace.Of(Font, bold, italic);
        ShapeRuns();
    }

    /// <summary>The text without its tags. Character indices refer to this.</summary>
    public string Text { get; }

    /// <summary>The values of the link tags, in order.</summary>
    public IReadOnlyList<string> Links { get; }

    internal Font Font { get; }

    internal FontFace Face { get; }

    internal List<TextSpanStyle> Styles { get; }

    /// <summary>In ems; zero for a character that continues a cluster.</summary>
    internal float[] Advances { get; }

    /// <summary>In the order of their characters.</summary>
    internal List<ShapedGlyph> Glyphs { get; } = [];

    public TextLayout Layout(TextStyle style, float width = float.PositiveInfinity) => new(this, style, width);

    private void ShapeRuns()
    {
        var start = 0;
        FontFace? runFace = null;
        var styledFace = Face;
        for (var i = 0; i < Text.Length;)
        {
            Rune.DecodeFromUtf16(Text.AsSpan(i), out var rune, out var length);
            if (i == 0 || !ReferenceEquals(Styles[i], Styles[i - 1]))
                styledFace = FontFace.Of(Font, Styles[i].Bold, Styles[i].Italic);

            var joins = Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format;
            var face = Rune.IsControl(rune) ? null : joins && runFace != null ? runFace : styledFace.For(rune.Value);
            if (face != runFace)
            {
                runFace?.Shape(Text, start, i - start, Glyphs, Advances);
                (runFace, start) = (face, i);
            }

            if (rune.Value == '\t')
                Advances[i] = 1;
            i += length;
        }

        runFace?.Shape(Text, start, Text.Length - start, Glyphs, Advances);
    }
}
