/*
 * Splits tagged text into plain characters, a style for each and the ids of links, all within the
 * constructor. Apply is offered what stands between a '<' and the next '>': it either changes the
 * current style and the tag is skipped, or refuses and the '<' is kept as text. Text and Styles
 * share their indices, and a style's Link is an index into Links.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Stage.UI;

/// <summary>
/// Reads the tags b, i, u, color, size, margin, align, link and br. Size, margin and alignment do not nest: the next tag
/// replaces the last. Anything else between angle brackets is ordinary text.
/// </summary>
internal sealed class Markup
{
    private static readonly Dictionary<string, SKColor> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = SKColors.Black,
        ["white"] = SKColors.White,
        ["grey"] = SKColors.Gray,
        ["red"] = SKColors.Red,
        ["green"] = SKColors.Green,
        ["blue"] = SKColors.Blue,
        ["yellow"] = SKColors.Yellow,
        ["orange"] = SKColors.Orange,
    };

    private readonly StringBuilder plain = new();
    /// <summary>
    /// The colours to return to at each closing tag; null stands for no colour set by a tag.
    /// </summary>
    private readonly Stack<SKColor?> outerColors = new();
    private readonly TextSpanStyle initial;
    private TextSpanStyle current;

    public Markup(string source, TextSpanStyle initial, bool readTags)
    {
        this.initial = current = initial;
        for (var i = 0; i < source.Length; i++)
        {
            var close = readTags && source[i] == '<' ? source.IndexOf('>', i) : -1;
            // After a refusal only the '<' is consumed, so a later tag is still found: in "a < b
            // <i>c" the first try reads " b <i" and fails, then "<i>" is read by itself.
            if (close > 0 && Apply(source[(i + 1)..close]))
                i = close;
            else
                Append(source[i]);
        }

        Text = plain.ToString();
        // Gives even an empty text one style.
        Styles.Add(current);
    }

    public string Text { get; }

    /// <summary>The style of each character, and one more for the end of the text.</summary>
    public List<TextSpanStyle> Styles { get; } = [];

    public List<string> Links { get; } = [];

    /// <summary>
    /// The range check also turns away NaN and infinity, which TryParse can yield.
    /// </summary>
    private static float? Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && Math.Abs(value) <= 1000
            ? value
            : null;

    private static SKColor? ParseColor(string text)
    {
        if (NamedColors.TryGetValue(text, out var color))
            return color;

        // The tag has the alpha last; Skia wants it first.
        var hex = text.Length == 9 ? $"#{text[7..]}{text[1..7]}" : text;
        // For example, #11223344 is handed to Skia as #44112233. A colour that cannot be read
        // gives null, which leaves its tag in the text.
        return text.StartsWith('#') && SKColor.TryParse(hex, out color) ? color : null;
    }

    private void Append(char character)
    {
        plain.Append(character);
        Styles.Add(current);
    }

    private bool Apply(string tag)
    {
        // Only the first '=' splits, so a link id may contain more of them. The name is lowercased
        // but the value keeps its case.
        var parts = tag.Split('=', 2);
        var name = parts[0].Trim().ToLowerInvariant();
        var value = parts.Length > 1 ? parts[1].Trim().Trim('"', '\'') : "";
        if (name is "br" or "br/" or "br /")
        {
            Append('\n');
            return true;
        }

        // Null means that the tag is refused. Closing b or i returns to the initial style however
        // many were opened, while colours go back one level at a time.
        var next = name switch
        {
            "b" => current with { Bold = true },
            "/b" => current with { Bold = initial.Bold },
            "i" => current with { Italic = true },
            "/i" => current with { Italic = initial.Italic },
            "u" => current with { Underline = true },
            "/u" => current with { Underline = false },
            "color" when ParseColor(value) is { } color => PushColor(color),
            "/color" => current with { Color = outerColors.TryPop(out var outer) ? outer : null },
            "size" => Resize(value),
            "/size" => current with { SizeFactor = 1, SizeOffset = 0 },
            "margin" when Number(value) is { } margin => current with { Margin = Math.Max(0, margin) },
            "/margin" => current with { Margin = 0 },
            "align" when Enum.TryParse(value, ignoreCase: true, out TextAlignment alignment) =>
                current with { Alignment = alignment },
            "/align" => current with { Alignment = null },
            "link" => OpenLink(value),
            "/link" => current with { Link = -1 },
            _ => null,
        };
        current = next ?? current;
        return next != null;
    }

    private TextSpanStyle PushColor(SKColor color)
    {
        outerColors.Push(current.Color);
        return current with { Color = color };
    }

    private TextSpanStyle? Resize(string value)
    {
        // An empty value or a lone "%" fails here, so value[0] below has a character to read.
        if (Number(value.TrimEnd('%')) is not { } number)
            return null;

        // "150%" gives factor 1.5 and offset 0, "+4" gives 1 and 4, "-4" gives 1 and -4, and a
        // bare "20" gives 0 and 20.
        return value.EndsWith('%')
            ? current with { SizeFactor = number / 100, SizeOffset = 0 }
            : current with { SizeFactor = value[0] is '+' or '-' ? 1 : 0, SizeOffset = number };
    }

    private TextSpanStyle OpenLink(string id)
    {
        // Repeated ids are added again, so two links with the same id keep different indices.
        Links.Add(id);
        return current with { Link = Links.Count - 1 };
    }
}
