using System.Text;
using General;
using Services.Datas;

namespace Agorion.Shell.Tests;

public class MediasUtilityTests
{
    [Theory]
    [InlineData("a", "../../User1.json")]
    [InlineData("..", @"..\User1.json")]
    [InlineData("../..", "User1.json")]
    public void A_file_stays_in_a_folder_of_its_own_whatever_the_server_calls_it(string id, string filename)
    {
        using var stage = new StageDriver();

        var pdf = MediasUtility.CreatePdfMedia(new Media { Id = id, Filename = filename }, [1]);
        MediasUtility.CreatePdfMedia(new Media { Id = "namesake", Filename = filename }, [2]);

        Assert.Equal(Path.Combine(stage.StoragePath, "Media"), new FileInfo(pdf.FilePath!).Directory!.Parent!.FullName);
        Assert.Equal([1], File.ReadAllBytes(pdf.FilePath!));
        Assert.Equal("User1", pdf.Title);
        Assert.Throws<ArgumentException>(() => MediasUtility.CreatePdfMedia(new Media { Id = id, Filename = "a/.." }, []));
    }

    [Theory]
    [InlineData(200, "<head><title> Parks &amp; paths </title></head>", "Parks & paths")]
    [InlineData(200, "<title>Place du marché</title>", "Place du marché", "iso-8859-1")]
    [InlineData(200, "<title>Place du marché</title>", "Place du marché", "no-such-set")]
    [InlineData(200, "<p>No title</p>", "")]
    [InlineData(404, "<title>Not found</title>", null)]
    public void A_link_takes_the_title_of_its_page_or_else_its_address(
        int status, string page, string? expected, string? charset = null)
    {
        var body = charset == "iso-8859-1" ? Encoding.Latin1.GetBytes(page) : Encoding.UTF8.GetBytes(page);
        string[] type = charset is null ? [] : [$"Content-Type: text/html; charset={charset}"];
        using var server = new LoopbackServer(_ => new LoopbackServer.Reply(status, body, type));

        Assert.Equal(expected ?? server.Url, MediasUtility.CreateLinkMedia(server.Url, null).Title);
    }
}
