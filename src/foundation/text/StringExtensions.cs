using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Orvelle.Common;

public static partial class StringExtensions
{
    private const RegexOptions DocBookOptions =
        RegexOptions.IgnoreCase | RegexOptions.Multiline | RegexOptions.IgnorePatternWhitespace | RegexOptions.CultureInvariant;

    private static readonly TimeSpan docBookTimeout = TimeSpan.FromSeconds(1);

    private static readonly (string Html, string RichText)[] htmlTags =
    [
        ("<ul>", "<margin=100>"), ("</ul>", "\n<margin=0>"), ("<li>", "\n* "),
        ("<h1>", "\n<size=150%><b>"), ("</h1>", "</b><size=100%>\n"),
        ("<h2>", "\n<size=130%><b>"), ("</h2>", "</b><size=100%>\n"),
        ("<h3>", "\n<size=120%>"), ("</h3>", "<size=100%>\n"),
        ("<h4>", "\n<size=110%>"), ("</h4>", "<size=100%>\n"),
        ("<br>", "\n"), ("<br />", "\n"), ("<br/>", "\n"),
        ("</li>", ""), ("<p>", ""), ("</p>", "\n"), ("<span>", ""), ("</span>", ""),
    ];

    private static readonly (string Pattern, string Replacement)[] docBookRules =
    [
        (@"<\?xml\b[^>]*\?>\s*", ""),
        (@"<!DOCTYPE\b[^>]*>\s*", ""),

        // Line breaks stay empty elements, which is the only form that the rich-text conversion knows.
        (@"<(?!br\b)(\w+)\b([^>]*)/\s*>", "<$1$2></$1>"),
        (@"<article\b[^>]*>\s*([\s\S]*?)\s*</article>\s*", "$1"),
        (@"<ulink\b[^>]*>([\s\S]*?)</ulink>", "$1"),
        (@"para\s*(/?)>", "p$1>"),
    ];

    // An address ends before markup or a quote, either of which would break out of the link tag.
    [GeneratedRegex("""\b(?:https?://|www\.)[^\s<>"]+\b""", RegexOptions.IgnoreCase)]
    private static partial Regex WebAddress { get; }

    /// <summary>A length below 1 means no limit.</summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static string? Truncate(this string? value, int maxLength) =>
        maxLength >= 1 && value?.Length > maxLength ? value[..maxLength] : value;

    /// <summary>Turns plain lower-case tags into the engine's rich text, and web addresses into links. Other tags stay.</summary>
    public static string ConvertHtmlToRichText(this string? text)
    {
        var richText = htmlTags.Aggregate(text ?? "", (result, tag) => result.Replace(tag.Html, tag.RichText));
        return WebAddress.Replace(richText, """<link="$0"><color=#358efc>$0</color></link>""");
    }

    /// <inheritdoc cref="ConvertHtmlToRichText"/>
    public static string ConvertHtmlToRicheText(this string? text) => ConvertHtmlToRichText(text);

    /// <exception cref="RegexMatchTimeoutException">One pattern ran for more than a second.</exception>
    [return: NotNullIfNotNull(nameof(content))]
    public static string? DocBook2Html(this string? content)
    {
        if (content is null)
            return null;

        foreach (var (pattern, replacement) in docBookRules)
            content = Regex.Replace(content, pattern, replacement, DocBookOptions, docBookTimeout);

        // Inner sections first, so that each title is taken by its own section.
        for (var level = 6; level >= 1; level--)
        {
            content = Regex.Replace(
                content,
                $@"<sect{level}\b[^>]*>\s*([\s\S]*?)\s*</sect{level}>*",
                section => MatchEvaluator(section, level, DocBookOptions, docBookTimeout),
                DocBookOptions,
                docBookTimeout);
        }

        return content;
    }

    /// <summary>The body of a matched section, with its titles as headings of that level.</summary>
    public static string MatchEvaluator(Match match, int hLevel, RegexOptions options, TimeSpan timeout) =>
        Regex.Replace(
            match.Groups[1].Value, @"<title\b[^>]*>([\s\S]*?)\s*</title>", $"<h{hLevel}>$1</h{hLevel}>", options, timeout);
}
