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

    /// <summary>
    /// A page on which the title's pattern runs out of time: not a network error, yet it must not fail the project's wait for
    /// all of its links, which would leave the whole list empty.
    /// </summary>
    [Fact]
    public async Task A_page_whose_title_cannot_be_read_in_time_gives_its_address()
    {
        var body = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("<title>", 500_000)));
        using var server = new LoopbackServer(_ => new LoopbackServer.Reply(200, body, ["Content-Type: text/html"]));

        var links = await Task.WhenAll(MediasUtility.CreateLinkMediaAsync(server.Url, null));

        Assert.Equal(server.Url, Assert.Single(links).Title);
    }
}
