using System.Text;
using AngleSharp.Text;

namespace General;

/// <summary>
/// The character sets that browsers know, each under the labels that they read as naming it: the parser's own table, but
/// for the labels below, which it lacks or takes for another set than browsers do. A label names no other set than browsers
/// give it, whatever the platform would make of it: "utf-7" is nothing.
/// </summary>
internal static class EncodingLabels
{
    /// <summary>Each set, by the platform's code page or as one of ours, and its labels; no set for labels that no browser knows.</summary>
    private static readonly (Func<Encoding>? Set, string Labels)[] Gaps =
    [
        (() => Encoding.UTF8, "unicode11utf8 unicode20utf8 x-unicode20utf8"),
        (() => TableEncoding.Latin6, "csisolatin6 iso-8859-10 iso-ir-157 iso8859-10 iso885910 l6 latin6"),
        (() => TableEncoding.Latin8, "iso-8859-14 iso8859-14 iso885914"),
        (() => TableEncoding.Latin10, "iso-8859-16"),
        (() => CodePage(21866), "koi8-ru"),
        (() => CodePage(51932), "cseucpkdfmtjapanese x-euc-jp"),
        (() => CodePage(932), "csshiftjis ms932 ms_kanji shift-jis sjis windows-31j x-sjis"),
        // Browsers read all of Korean with the set that adds the syllables which the older standard lacks.
        (() => CodePage(949),
            "cseuckr csksc56011987 euc-kr iso-ir-149 korean ks_c_5601-1987 ks_c_5601-1989 ksc5601 ksc_5601 windows-949"),
        (() => ReplacementEncoding.Instance, "csiso2022kr hz-gb-2312 iso-2022-cn iso-2022-cn-ext iso-2022-kr replacement"),
        (() => Encoding.BigEndianUnicode, "unicodefffe"),
        (() => Encoding.Unicode, "csunicode iso-10646-ucs-2 ucs-2 unicode unicodefeff"),
        (() => TableEncoding.UserDefined, "x-user-defined"),
        (null, "iso-22-cn x-cp50227"),
    ];

    private static readonly Dictionary<string, Func<Encoding>?> byLabel = Gaps
        .SelectMany(gap => gap.Labels.Split(' ').Select(label => (label, gap.Set)))
        .ToDictionary(pair => pair.label, pair => pair.Set, StringComparer.OrdinalIgnoreCase);

    public static Encoding Windows1252 => CodePage(1252);

    /// <summary>
    /// The set that a label names, its white space around it left out and in any case; null for a label that browsers do not
    /// know, or a set that this platform cannot read.
    /// </summary>
    public static Encoding? Find(string label)
    {
        label = label.Trim(' ', '\t', '\n', '\f', '\r');
        try
        {
            if (byLabel.TryGetValue(label, out var set))
                return AsBrowsersRead(set?.Invoke());
            return TextEncoding.IsSupported(label) ? AsBrowsersRead(TextEncoding.Resolve(label)) : null;
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>
    /// The set with bytes that it cannot read as the replacement character, as browsers show them, where the platform's code
    /// pages give a question mark, which reads as part of the title; its pairs of bytes as <see cref="PairedEncoding"/> reads
    /// them.
    /// </summary>
    private static Encoding? AsBrowsersRead(Encoding? set)
    {
        if (set is null || set.CodePage == 0 || set.DecoderFallback is DecoderReplacementFallback { DefaultString: "\uFFFD" })
            return set;

        var replacing = (Encoding)set.Clone();
        replacing.DecoderFallback = new DecoderReplacementFallback("\uFFFD");
        // Shift_JIS, EUC-KR, Big5 and EUC-JP; the platform reads GB18030 so already.
        return set.CodePage is 932 or 949 or 950 or 51932 ? new PairedEncoding(replacing) : replacing;
    }

    private static Encoding CodePage(int codePage) =>
        CodePagesEncodingProvider.Instance.GetEncoding(codePage) ?? Encoding.GetEncoding(codePage);
}
