using System.Buffers;
using System.Text;
using System.Text.RegularExpressions;
using System.Text.Unicode;
using AngleSharp;
using AngleSharp.Browser;
using AngleSharp.Dom;
using AngleSharp.Html.Dom;
using AngleSharp.Html.Parser;
using AngleSharp.Html.Parser.Tokens;

namespace General;

/// <summary>
/// Reads the title of a web page from its bytes as a browser with scripts on reads it: the byte-order mark, the set that the
/// server names, else the first meta tag that names one (read again in that set when it comes late), else the platform's
/// guess; the tokenizer, character references and elements whose content is text are the parser's.
/// </summary>
internal static partial class PageTitle
{
    // Before the parser builds its table of sets, which would otherwise read the legacy ones as UTF-8.
    static PageTitle() => Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);

    /// <param name="servedLabel">The character set that the server names, as it named it.</param>
    /// <param name="isWhole">False for the start of a page: then a title counts only when its end tag is among the bytes.</param>
    /// <returns>
    /// The title on one line, empty for a page without one; null for the start of a page that holds no whole title.
    /// </returns>
    public static async Task<string?> ReadAsync(byte[] page, string? servedLabel, bool isWhole)
    {
        var served = servedLabel is null ? null : EncodingLabels.Find(servedLabel);
        // Positions in the page's text, counted from 1: where each title's start tag begins and ends, where each end tag begins.
        var titles = new Dictionary<IElement, int>();
        var startTagEnds = new Dictionary<int, int>();
        var titleEnds = new List<int>();
        var options = new HtmlParserOptions
        {
            // What stands for scripts is then text, as a browser that runs them reads it.
            IsScripting = true,
            OnCreated = (element, at) =>
            {
                if (element is IHtmlTitleElement)
                    titles[element] = at.Position;
            },
            OnToken = (token, range) =>
            {
                if (token.Type == HtmlTokenType.StartTag && token.Name == TagNames.Title)
                    startTagEnds[range.Start.Position] = range.End.Position;
                else if (token.Type == HtmlTokenType.EndTag && token.Name == TagNames.Title)
                    titleEnds.Add(range.Start.Position);
            },
        };
        var configuration = Configuration.Default
            .WithOnly<IEncodingProvider>(new Guess(served ?? Unlabelled(page, isWhole)))
            .WithOnly<IMetaHandler>(new MetaCharset(isDecided: served is not null))
            .WithOnly<IHtmlParser>(context => new HtmlParser(options, context));
        using var context = BrowsingContext.New(configuration);
        using var document = await context.OpenAsync(response => response
            .Content(new MemoryStream(page), shouldDispose: true)
            .Header("Content-Type", "text/html")).ConfigureAwait(false);

        if (document.Descendants<IHtmlTitleElement>().FirstOrDefault() is not { } title)
            return isWhole ? "" : null;
        var start = titles.GetValueOrDefault(title);
        var end = titleEnds.Where(end => end > start).DefaultIfEmpty(0).Min();
        if (!isWhole && end == 0)
            return null;

        var text = title.TextContent;
        if (startTagEnds.TryGetValue(start, out var contentStart))
        {
            var content = document.Source.Text[(contentStart - 1)..(end == 0 ? document.Source.Text.Length : end - 1)];
            if (content.Contains("&;", StringComparison.Ordinal))
                text = Reread(content);
        }

        return Whitespace().Replace(text, " ").Trim(' ');
    }

    /// <summary>
    /// The text of a title as it stands in the page: the parser drops the semicolon of "&amp;;", where browsers keep both, so it
    /// is given written out.
    /// </summary>
    private static string Reread(string content) =>
        new HtmlParser().ParseDocument($"<title>{content.Replace("&;", "&amp;;", StringComparison.Ordinal)}</title>").Title ?? "";

    /// <summary>
    /// UTF-8 for a page that is valid UTF-8, its last character allowed to be cut at the end of a start, and windows-1252
    /// for one that is not, as browsers in Western locales read a page that names no set.
    /// </summary>
    private static Encoding Unlabelled(ReadOnlySpan<byte> page, bool isWhole) =>
        Utf8.ToUtf16(page, new char[page.Length], out _, out _, false, isWhole)
            is OperationStatus.Done or OperationStatus.NeedMoreData
            ? Encoding.UTF8
            : EncodingLabels.Windows1252;

    /// <summary>A title is shown on one line, each run of white space as one space, as a browser shows it.</summary>
    [GeneratedRegex(@"[ \t\n\f\r]+", RegexOptions.None, matchTimeoutMilliseconds: 1000)]
    private static partial Regex Whitespace();

    /// <summary>The set that the page is read in until a meta tag names another.</summary>
    private sealed class Guess(Encoding set) : IEncodingProvider
    {
        public Encoding Suggest(string locale) => set;
    }

    /// <summary>
    /// Changes the set for the first meta tag that names one that browsers know, by its labels, which the parser's own handler
    /// reads only in part. A tag read byte by byte cannot mean UTF-16: browsers take it for UTF-8, and a user-defined set for
    /// windows-1252. After a byte-order mark the parser leaves the set as it is.
    /// </summary>
    private sealed partial class MetaCharset(bool isDecided) : IMetaHandler
    {
        public void HandleContent(IHtmlMetaElement element)
        {
            if (isDecided || element.Owner is not { } document || Named(element) is not { } set)
                return;

            isDecided = true;
            document.Source.CurrentEncoding = set.CodePage is 1200 or 1201 ? Encoding.UTF8
                : set == TableEncoding.UserDefined ? EncodingLabels.Windows1252
                : set;
        }

        /// <summary>Either form: <c>&lt;meta charset="…"&gt;</c> or the content type in <c>http-equiv</c>.</summary>
        private static Encoding? Named(IHtmlMetaElement element) =>
            (element.Charset is { } label ? EncodingLabels.Find(label) : null)
            ?? (string.Equals(element.HttpEquivalent, "content-type", StringComparison.OrdinalIgnoreCase)
                && element.Content is { } content && ContentCharset().Match(content) is { Success: true } named
                ? EncodingLabels.Find(named.Groups["label"].Value)
                : null);

        [GeneratedRegex(@"charset[ \t\n\f\r]*=[ \t\n\f\r]*(?:""(?<label>[^""]*)""|'(?<label>[^']*)'|(?<label>[^ \t\n\f\r;""'][^ \t\n\f\r;]*))",
            RegexOptions.IgnoreCase | RegexOptions.ExplicitCapture, matchTimeoutMilliseconds: 1000)]
        private static partial Regex ContentCharset();
    }
}
