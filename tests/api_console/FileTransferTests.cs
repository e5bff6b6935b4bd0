/*
 * Runs the console's bundle upload and media commands against the local server and checks them by
 * the journal's requests, the loaded texture and the logged entries. Each test signs in, puts its
 * input where the command reads it, then runs the command.
 */
using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Storage;
using Services.Datas;

namespace Agorion.ApiConsole.Tests;

public class FileTransferTests : ConsoleTest
{
    [Fact]
    public void A_bundle_goes_as_three_platform_parts_without_a_process_log()
    {
        SignIn();
        Console.project = new Project { Id = DemoIds.Project(1) };
        Run(Console.ProjectSetBundle);
        // Single also fails on a second POST, so signing in must leave none in the journal.
        var upload = Server.Journal.Single(entry => entry.Method == "POST");
        Assert.Equal(["androidFile", "iosFile", "windowsFile"], upload.Parts.Order());
    }

    [Fact]
    public void A_second_download_of_a_media_object_comes_from_the_cache()
    {
        SignIn();
        var id = Server.Records.AddMedia("pattern.png", Console.texture.EncodeToPng(), DemoIds.Administrator.Id,
            "/api/accounts/" + DemoIds.Administrator.Id).Split('/')[^1];
        Console.media = new Media { Id = id };
        Run(Console.MediaObjectGetMedia);
        Assert.NotEmpty(Requests());

        Run(Console.MediaObjectGetMedia);
        Assert.Empty(Requests());
        Assert.Equal((256, 256), (Console.texture.Width, Console.texture.Height));
    }

    [Fact]
    public void The_media_list_logs_the_first_of_each_size_class_the_largest_first()
    {
        SignIn();
        // Media already on the server would add lines to the log and change which object comes
        // first in its class.
        foreach (var record in Server.Records.All(Collections.Media))
            Server.Records.Delete(Collections.Media, (string)record["id"]!);
        foreach (var length in new[] { 1000, 1400, 1500, 3000 })
            Server.Records.AddMedia($"{length}.bin", new byte[length], DemoIds.Administrator.Id, "/api/accounts/" + DemoIds.Administrator.Id);

        Run(Console.MediaObjectList);
        var lines = Stage.Entries.Where(entry => entry.Message.StartsWith("{ Id = ", StringComparison.Ordinal))
            .Select(entry => entry.Message.Split(", ")[1]).ToList();
        Assert.Equal(["Length = 3000", "Length = 1500", "Length = 1000"], lines);
        // The classes match a base 2 logarithm rounded to the nearest whole: 1400 gives 10.45, so
        // 10 as for 1000, and 1500 gives 10.55, so 11.
        Assert.Equal([int.MinValue, 10, 10, 11, 12], new[] { 0, 1000, 1400, 1500, 3000 }.Select(length => TestOpenApi.SizeClass(length)));
    }
}
