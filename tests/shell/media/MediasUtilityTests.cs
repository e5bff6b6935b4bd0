using System.Text;
using General;
using Services.Datas;

namespace Agorion.Shell.Tests;

public class MediasUtilityTests
{
    public MediasUtilityTests() => MediasUtility.TitleWait = TimeSpan.FromSeconds(StageDriver.Patience);

    /// <summary>The file is the one given, never one named after the server's name, which gives only the title.</summary>
    [Theory]
    [InlineData("../../User1.json", "User1")]
    [InlineData(@"..\User1.json", "User1")]
    [InlineData("a%41.png", "a%41")]
    [InlineData("report%2E2024.pdf", "report%2E2024")]
    [InlineData("..", "..")]
    public void A_medium_points_at_its_file_and_takes_its_title_from_the_server_s_name(string filename, string title)
    {
        var pdf = MediasUtility.CreatePdfMedia(new Media { Id = "a.b", Filename = filename }, "/cache/x1");

        Assert.Equal(("/cache/x1", title, "a.b", Medias.MediaSource.PersistentDataPath), (pdf.FilePath, pdf.Title, pdf.Id, pdf.Source));
    }

    [Theory]
    [InlineData(200, "<head><title> Parks &amp; paths </title></head>", "Parks & paths")]
    [InlineData(200, "<title>Place du marché</title>", "Place du marché", "iso-8859-1")]
    [InlineData(200, "<title>Place du marché</title>", "Place du marché", "no-such-set")]
    [InlineData(200, "<title>Place du marché</title>", "Place du marché", "utf-7")]
    [InlineData(200, "<meta http-equiv=\"Content-Type\" content=\"text/html; charset=ISO-8859-1\"><title>Place du marché</title>", "Place du marché", "iso-8859-1", false)]
    [InlineData(200, "<meta charset='iso-8859-1'><title>Place du marché</title>", "Place du marché", "iso-8859-1", false)]
    [InlineData(200, "<meta charset=\"iso-8859-1\"><title>Place du marché</title>", "Place du marché", "utf-8")]
    [InlineData(200, "<p>No title</p>", "")]
    [InlineData(200, "<HEAD><TITLE>Parks</TITLE></HEAD>", "Parks")]
    [InlineData(200, "<title lang=\"fr\" dir='ltr'>Place du marché</title >", "Place du marché")]
    [InlineData(200, "<title>\n    Riverside\r\n\t  Square\n</title>", "Riverside Square")]
    [InlineData(200, "<title>It\u2019s the square \u2013 1 \u20ac</title>", "It\u2019s the square \u2013 1 \u20ac", "iso-8859-1")]
    [InlineData(200, "<title>Caf\u00e9 \u201cRiver\u201d</title>", "Caf\u00e9 \u201cRiver\u201d", "us-ascii")]
    [InlineData(200, "<meta charset=latin1><title>It\u2019s</title>", "It\u2019s", "iso-8859-1", false)]
    [InlineData(200, "<!-- <title>Old name</title> --><title>Riverside</title>", "Riverside")]
    [InlineData(200, "<body><svg><title>Logo</title></svg><p>Parks</p></body>", "")]
    [InlineData(200, "<svg viewBox='0 0 1 1'><TITLE>Logo</TITLE></svg><title>Parks</title>", "Parks")]
    [InlineData(200, "<script>var t = '<title>No</title>';</script><title>Parks</title>", "Parks")]
    [InlineData(200, "<title>It&#146;s &#x93;ours&#X94; &rsquo; &#8364;</title>", "It\u2019s \u201cours\u201d \u2019 \u20ac")]
    [InlineData(200, "\ufeff<title>Caf\u00e9 \u2019</title>", "Caf\u00e9 \u2019", "iso-8859-1-bom")]
    [InlineData(200, "<title>It\u2019s</title>", "It\u2019s", "\" Windows-1252 \"")]
    [InlineData(200, "<title>It\u2019s</title>", "It\u2019s", "LATIN1")]
    [InlineData(200, "<META CHARSET = \" US-ASCII \"><title>It\u2019s</title>", "It\u2019s", "us-ascii", false)]
    [InlineData(200, "<meta charset=\"UTF-16\"><title>Parks</title>", "Parks", "utf-16", false)]
    [InlineData(200, "<meta charset=utf-16le><title>Parks</title>", "Parks", "utf-16le", false)]
    [InlineData(404, "<title>Not found</title>", null)]
    public void A_link_takes_the_title_of_its_page_or_else_its_address(
        int status, string page, string? expected, string? charset = null, bool isNamedByTheServer = true)
    {
        // Pages labelled Latin-1 or ASCII are mostly written in windows-1252, as browsers assume.
        var body = charset is "iso-8859-1" or "us-ascii" or "\" Windows-1252 \"" or "LATIN1"
            ? CodePagesEncodingProvider.Instance.GetEncoding(1252)!.GetBytes(page)
            : Encoding.UTF8.GetBytes(page);

        // A byte-order mark overrules the label.
        charset = charset == "iso-8859-1-bom" ? "iso-8859-1" : charset;
        string[] type = (charset, isNamedByTheServer) switch
        {
            (null, _) => [],
            (_, true) => [$"Content-Type: text/html; charset={charset}"],
            _ => ["Content-Type: text/html"],
        };
        using var server = new LoopbackServer(_ => new LoopbackServer.Reply(status, body, type));

        Assert.Equal(expected ?? server.Url, MediasUtility.CreateLinkMedia(server.Url, null).Title);
    }

    /// <summary>Each label as browsers read it, named by the server or by the page's meta tag.</summary>
    [Theory]
    [InlineData("cp1251", 1251, "Парк у реки")]
    [InlineData("windows-31j", 932, "東京の公園")]
    [InlineData("x-mac-roman", 10000, "Café “Quai”")]
    [InlineData("iso8859-2", 28592, "Łódź - Rynek")]
    [InlineData("ISO_8859-2:1987", 28592, "Łódź")]
    [InlineData("koi8_r", 20866, "Парк у реки")]
    [InlineData("iso-8859-9", 1254, "İstanbul 5 €")]
    [InlineData("latin5", 1254, "İstanbul ‘Meydan’")]
    [InlineData("x-sjis", 932, "東京")]
    [InlineData("ks_c_5601-1987", 949, "서울 광장")]
    [InlineData("gb2312", 936, "北京公园")]
    [InlineData("iso-8859-8-i", 28598, "כיכר")]
    [InlineData("dos-874", 874, "สวน")]
    [InlineData("x-mac-cyrillic", 10007, "Парк")]
    [InlineData("\f utf8 ", 65001, "Café ✓")]
    [InlineData("koi8-ru", 21866, "Київ")]
    [InlineData("x-euc-jp", 51932, "東京")]
    public void A_page_is_read_in_the_set_that_browsers_take_its_label_for(string label, int codePage, string title)
    {
        var body = Encode(codePage, $"<title>{title}</title>");
        using var server = new LoopbackServer(_ => new LoopbackServer.Reply(
            200, body, $"Content-Type: text/html; charset={label}"));
        using var tagged = new LoopbackServer(_ => new LoopbackServer.Reply(
            200, [.. Encoding.ASCII.GetBytes($"<meta charset=\"{label}\">"), .. body], "Content-Type: text/html"));

        Assert.Equal((title, title), (MediasUtility.GetTitle(server.Url), MediasUtility.GetTitle(tagged.Url)));
    }

    /// <summary>
    /// Bytes given one for one as the characters of the same number: sets that the platform lacks; a page with neither mark
    /// nor label that is no UTF-8, read as windows-1252; labels that no browser knows, which are passed over; a set that
    /// browsers refuse to read, which leaves no title; bytes that a set cannot read, shown as the replacement character, such as
    /// the first of a pair cut off by the end tag, which stays whole; an
    /// answer that a browser would not show as a page, which gives its address (null).
    /// </summary>
    [Theory]
    [InlineData("<title>\u00af\u00bd</title>", "Content-Type: text/html; charset=latin6", "Ŋ―")]
    [InlineData("<title>\u00a1\u00d0</title>", "Content-Type: text/html; charset=iso-8859-14", "ḂŴ")]
    [InlineData("<title>\u00a4\u00a6</title>", "Content-Type: text/html; charset=iso-8859-16", "€Š")]
    [InlineData("<title>\u0041\u00e9</title>", "Content-Type: text/html; charset=x-user-defined", "A\uf7e9")]
    [InlineData("<meta charset=x-user-defined><title>Caf\u00e9</title>", "Content-Type: text/html", "Café")]
    [InlineData("<title>Caf\u00e9 du March\u00e9 \u0096 \u0080</title>", "Content-Type: text/html", "Café du Marché – €")]
    [InlineData("<title>Caf\u00e9</title>", "Content-Type: text/plain", "Café")]
    [InlineData("<meta charset=windows-1251><title>\u00cf\u00e0\u00f0\u00ea</title>", "Content-Type: text/html; charset=no-such", "Парк")]
    [InlineData("<meta charset=no-such><meta charset=cp1251><title>\u00cf\u00e0\u00f0\u00ea</title>", "Content-Type: text/html", "Парк")]
    [InlineData("<title>Caf\u00e9</title>", "Content-Type: text/html; charset=iso-2022-kr", "")]
    [InlineData("<title>a\u00ffb</title>", "Content-Type: text/html; charset=gbk", "a\ufffdb")]
    [InlineData("<title>Cut \u0093</title><p>Text</p>", "Content-Type: text/html; charset=shift_jis", "Cut \ufffd")]
    [InlineData("<title>Cut \u00a4</title><p>Text</p>", "Content-Type: text/html; charset=big5", "Cut \ufffd")]
    [InlineData("<meta charset=euc-kr><title>Cut \u00b0</title><p>Text</p>", "Content-Type: text/html", "Cut \ufffd")]
    [InlineData("<title>Cut \u00a4 &amp; \u00a4</title><p>Text</p>", "Content-Type: text/html; charset=euc-jp", "Cut \ufffd & \ufffd")]
    [InlineData("<title>Parks</title>", "Content-Type: application/xhtml+xml", "Parks")]
    [InlineData("\u0089PNG\r\n<title>Parks</title>", "Content-Type: image/png", null)]
    [InlineData("%PDF-1.4 (<title>Parks</title>)", "Content-Type: application/pdf; charset=utf-8", null)]
    public void A_page_s_bytes_are_read_as_browsers_read_them(string bytes, string type, string? title)
    {
        var body = Encoding.Latin1.GetBytes(bytes);
        using var server = new LoopbackServer(_ => new LoopbackServer.Reply(200, body, type));

        Assert.Equal(title ?? server.Url, MediasUtility.GetTitle(server.Url));
    }

    /// <summary>What a browser does not take for the page's title, and the references that it reads in it.</summary>
    [Theory]
    [InlineData("<noscript><title>Enable scripts</title></noscript><title>Parks</title>", "Parks")]
    [InlineData("<NOFRAMES><title>Frames</title></NOFRAMES><title>Parks</title>", "Parks")]
    [InlineData("<noembed><title>Plug-in</title></noembed><title>Parks</title>", "Parks")]
    [InlineData("<iframe srcdoc=x><title>Inner</title></iframe><title>Parks</title>", "Parks")]
    [InlineData("<xmp><title>Sample</title></xmp><title>Parks</title>", "Parks")]
    [InlineData("<textarea><title>Typed</title></textarea ><title>Parks</title>", "Parks")]
    [InlineData("<plaintext><title>Text</title>", "")]
    [InlineData("<!--><title>Parks</title>", "Parks")]
    [InlineData("<!---><title>Parks</title>", "Parks")]
    [InlineData("<!-- a --!><title>Parks</title>", "Parks")]
    [InlineData("<title>Fish &amp chips &copy 2024 &AMP; &eacute;t&eacute</title>", "Fish & chips © 2024 & été")]
    [InlineData("<title>&check; &NotNestedGreaterGreater; &CounterClockwiseContourIntegral; &fjlig;</title>", "✓ ⪢̸ ∳ fj")]
    [InlineData("<title>&notit; &notin; &not &noto; &amp;amp; &unknown; & &;</title>", "¬it; ∉ ¬ ¬o; &amp; &unknown; & &;")]
    [InlineData("<title>&#0; &#x110000; &#xD800; &#128; &#x81; &#65</title>", "\ufffd \ufffd \ufffd € \u0081 A")]
    public void A_title_is_found_and_read_as_browsers_find_and_read_it(string page, string title)
    {
        var body = Encoding.UTF8.GetBytes(page);
        using var server = new LoopbackServer(_ => new LoopbackServer.Reply(200, body, "Content-Type: text/html"));

        Assert.Equal(title, MediasUtility.GetTitle(server.Url));
    }

    /// <summary>
    /// Pages as a browser reads them, from their bytes and the type that the server gives: the set that a meta tag names late,
    /// or after one in a comment or in another tag's attribute; the first meta tag that names a set, the server's set over it;
    /// labels and sets that the parser lacks or reads otherwise; the tokenizer's attributes, foreign elements and templates; a
    /// page sent compressed although not asked so. The header lines are split at each line feed.
    /// </summary>
    public static TheoryData<byte[], string, string> Pages => new()
    {
        { Encode(1251, $"<head><script>{new string('x', 1320)}</script><meta charset=\"windows-1251\"><title>Москва</title>"),
            "Content-Type: text/html", "Москва" },
        { Encode(1251, "<!-- <meta charset=\"koi8-r\"> --><meta charset=\"windows-1251\"><title>Москва</title>"),
            "Content-Type: text/html", "Москва" },
        { Encode(1251, "<meta name=\"description\" content=\"text/html; charset=koi8-r\"><meta charset=\"windows-1251\">" +
            "<title>Москва</title>"), "Content-Type: text/html", "Москва" },
        { Encode(20866, "<meta charset=koi8-r><meta charset=windows-1251><title>Москва</title>"), "Content-Type: text/html", "Москва" },
        { Encode(1251, "<meta charset=koi8-r><title>Москва</title>"), "Content-Type: text/html; charset=cp1251", "Москва" },
        { Encode(932, $"<script>{new string('x', 1320)}</script>" +
            "<meta http-equiv=Content-Type content='text/html;charset=\"windows-31j\"'><title>東京の公園</title>"),
            "Content-Type: text/html", "東京の公園" },
        { Encode(949, "<title>똠방각하</title>"), "Content-Type: text/html; charset=euc-kr", "똠방각하" },
        { Encode(65001, "<title data-note=\"a &gt; b > c\" lang=\"fr\">Caf&eacute; &amp; bar</title>"), "Content-Type: text/html",
            "Café & bar" },
        { Encode(65001, "<svg/><title>Real title</title>"), "Content-Type: text/html", "Real title" },
        { Encode(65001, "<template><title>In template</title></template><title>Outside</title>"), "Content-Type: text/html",
            "Outside" },
        { Encode(65001, "<title>Real</title foo=\"bar\"><p>Text</p>"), "Content-Type: text/html", "Real" },
        { Encode(65001, "<title>Never closed"), "Content-Type: text/html", "Never closed" },
        { Encode(65001, "<title>Keeps&nbsp;its\u00a0spaces</title>"), "Content-Type: text/html", "Keeps\u00a0its\u00a0spaces" },
        { [.. Encode(65001, "<title>Café</title>"), 0xff], "Content-Type: text/html; charset=unicode20utf8", "Café" },
        { Encode(1200, "<title>Parks</title>"), "Content-Type: text/html; charset=ucs-2", "Parks" },
        { Encode(1201, "<title>Parks</title>"), "Content-Type: text/html; charset=unicodeFFFE", "Parks" },
        { Encode(65001, "<title>Café ✓</title>"), "Content-Type: text/html; charset=x-cp50227", "Café ✓" },
        { Gzip(Encode(65001, "<title>Café</title>")), "Content-Type: text/html\nContent-Encoding: gzip", "Café" },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void A_page_reads_as_a_browser_shows_it(byte[] body, string type, string title)
    {
        using var server = new LoopbackServer(_ => new LoopbackServer.Reply(200, body, type.Split('\n')));

        Assert.Equal(title, MediasUtility.GetTitle(server.Url));
    }

    /// <summary>
    /// A page too long to read whole keeps the title at its top; its end is not waited for. A page that names no set is read
    /// as UTF-8 although the cut splits a character.
    /// </summary>
    [Theory]
    [InlineData("<title>Parks</title>", "x", "Parks")]
    [InlineData("<title>Café</title>x", "é", "Café")]
    public void A_long_page_keeps_the_title_at_its_top(string top, string filler, string title)
    {
        var body = Encoding.UTF8.GetBytes(top + string.Concat(Enumerable.Repeat(filler, 5 << 20)));
        using var server = new LoopbackServer(_ => new LoopbackServer.Reply(200, body, "Content-Type: text/html"));

        Assert.Equal(title, MediasUtility.GetTitle(server.Url));
    }

    /// <summary>What a page that announces more than it sends does after what it sends.</summary>
    public enum Rest
    {
        Stalls,
        Trickles,
        BreaksOff,
    }

    /// <summary>
    /// A page that announces more than it sends, and never closes or sends on a byte at a time, or closes: when the wait runs
    /// out or the answer breaks off, the title whose end tag came, else the address. At the wait the connection is closed, not
    /// kept to read the rest of the answer, which would hold it for the platform's drain.
    /// </summary>
    [Theory]
    [InlineData("<title>Parks</title>", Rest.Stalls, "Parks")]
    [InlineData("<title>Parks</title>", Rest.Trickles, "Parks")]
    [InlineData("<title>Parks</title><p>Our", Rest.BreaksOff, "Parks")]
    [InlineData("<title>Parks and", Rest.Stalls, null)]
    [InlineData("<title>Parks</tit", Rest.Trickles, null)]
    [InlineData("<title>Parks and", Rest.BreaksOff, null)]
    [InlineData("<template><title>In</title></template><title>Out", Rest.Stalls, null)]
    public void A_page_that_never_ends_gives_what_came_when_the_wait_runs_out(string start, Rest rest, string? title)
    {
        using var server = new LoopbackServer(_ => new LoopbackServer.Reply(
            200, Encoding.UTF8.GetBytes(start), "Content-Type: text/html")
        {
            AnnouncedLength = "1000000",
            TrickleEvery = rest == Rest.Trickles ? TimeSpan.FromMilliseconds(50) : null,
            CloseAfter = rest == Rest.BreaksOff ? Task.CompletedTask : new TaskCompletionSource().Task,
        });
        MediasUtility.TitleWait = TimeSpan.FromSeconds(3);

        Assert.Equal(title ?? server.Url, MediasUtility.GetTitle(server.Url));
        Assert.True(rest == Rest.BreaksOff || Assert.Single(server.Requests).IsClosedByClient);
    }

    /// <summary>A server that takes the request and never answers is given up at the wait.</summary>
    [Fact]
    public async Task A_server_that_never_answers_gives_the_address_when_the_wait_runs_out()
    {
        using var server = new LoopbackServer(_ => new LoopbackServer.Reply(200, [], "Content-Type: text/html")
        {
            After = new TaskCompletionSource().Task,
        });
        MediasUtility.TitleWait = TimeSpan.FromSeconds(1);

        var title = await Task.Run(() => MediasUtility.GetTitle(server.Url)).WaitAsync(TimeSpan.FromSeconds(StageDriver.Patience));

        Assert.Equal(server.Url, title);
        Assert.True(Assert.Single(server.Requests).IsClosedByClient);
    }

    private static byte[] Encode(int codePage, string text) =>
        (CodePagesEncodingProvider.Instance.GetEncoding(codePage) ?? Encoding.GetEncoding(codePage)).GetBytes(text);

    private static byte[] Gzip(byte[] bytes)
    {
        var zipped = new MemoryStream();
        using (var zipper = new System.IO.Compression.GZipStream(zipped, System.IO.Compression.CompressionLevel.Fastest))
            zipper.Write(bytes);
        return zipped.ToArray();
    }

    /// <summary>
    /// A title that is never closed runs to the end of the page, tags and all, as a browser reads it; a list of links waits for
    /// it like any other.
    /// </summary>
    [Fact]
    public async Task A_title_that_holds_the_rest_of_the_page_is_that_text()
    {
        var body = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("<title>", 500_000)));
        using var server = new LoopbackServer(_ => new LoopbackServer.Reply(200, body, ["Content-Type: text/html"]));

        var links = await Task.WhenAll(MediasUtility.CreateLinkMediaAsync(server.Url, null));

        Assert.Equal(string.Concat(Enumerable.Repeat("<title>", 499_999)), Assert.Single(links).Title);
    }
}
