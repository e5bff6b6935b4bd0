/*
 * Runs console operations against the local back end and checks what they leave on disk, in its
 * records and in the console's own arrays. The download test works in a temporary current
 * directory, while the two theories call the static name helpers of TestOpenApi directly. The
 * clean-up tests plant a single failing request, then compare the console's project array and the
 * stored records with what should have survived. The last test reads its result from the stage's
 * log entries.
 */
using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Storage;

namespace Agorion.ApiConsole.Tests;

public class LocalFileTests : ConsoleTest
{
    [Fact]
    public void The_demo_download_copies_a_project_and_its_media_into_the_project_s_folder()
    {
        SignIn();
        // AddMedia answers with a path whose last segment is the media id, which is what the
        // project's model3d reference needs. The file name passed in has parent steps, so the
        // download meets a name that could point outside the project's folder.
        var model = Server.Records.AddMedia("../../escaped.glb", [1, 2, 3], DemoIds.Owner.Id,
            "/api/projects/" + DemoIds.Project(1)).Split('/')[^1];
        Server.Records.Edit(Collections.Projects, DemoIds.Project(1), project => project["model3d"] = "/api/media_objects/" + model);
        var folder = Directory.CreateTempSubdirectory("console-demo-").FullName;
        var former = Environment.CurrentDirectory;
        // The download writes relative to the current directory. That setting belongs to the whole
        // process, so the finally block must put the former one back even when the download
        // throws.
        Environment.CurrentDirectory = folder;
        try
        {
            Run(() => Console.DownloadDemo(DemoIds.Project(1)));
        }
        finally
        {
            Environment.CurrentDirectory = former;
        }

        var projectFolder = Path.Combine(folder, DemoIds.Project(1));
        Assert.True(File.Exists(Path.Combine(projectFolder, "_project.json")));
        // The expected name is read back from the record instead of being repeated from the call,
        // so the check follows the name that the back end stored.
        var stored = (string)Server.Records.Find(Collections.Media, model)!["filename"]!;
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(projectFolder, stored)));
        // The project's folder must be the only entry: a media file written one level too high
        // would appear beside it and break the equality.
        Assert.Equal([DemoIds.Project(1)], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
    }

    /// <summary>
    /// SafeName keeps the whole name and turns its separators into underscores, so
    /// "../../escaped.glb" becomes ".._.._escaped.glb". A name that is empty or only ".." throws
    /// InvalidDataException.
    /// </summary>
    [Theory]
    [InlineData("model.glb", "model.glb")]
    [InlineData("../../escaped.glb", ".._.._escaped.glb")]
    [InlineData("/etc/passwd", "_etc_passwd")]
    [InlineData("..", null)]
    [InlineData("", null)]
    public void A_name_from_the_back_end_stays_one_level_deep(string name, string? safe)
    {
        if (safe is null)
            Assert.Throws<InvalidDataException>(() => TestOpenApi.SafeName(name));
        else
            Assert.Equal(safe, TestOpenApi.SafeName(name));
    }

    /// <summary>
    /// FileName is more lenient than SafeName: it cuts at the last slash or backslash and replaces
    /// a null character by an underscore. When nothing usable is left, as with "folder/", whose
    /// last segment is empty, it returns the id given as second argument.
    /// </summary>
    [Theory]
    [InlineData("model.glb", "model.glb")]
    [InlineData("../../escaped.glb", "escaped.glb")]
    [InlineData("/etc/passwd", "passwd")]
    [InlineData("..\\..\\board.png", "board.png")]
    [InlineData("a\0b", "a_b")]
    [InlineData("..", "m1")]
    [InlineData("folder/", "m1")]
    [InlineData(" ", "m1")]
    [InlineData(null, "m1")]
    public void A_media_file_keeps_its_last_segment_or_takes_the_media_id(string? filename, string name) =>
        Assert.Equal(name, TestOpenApi.FileName(filename, "m1"));

    [Fact]
    public void The_clean_up_deletes_the_projects_marked_for_deletion_and_leaves_none_to_sync()
    {
        SignIn();
        Server.Records.Edit(Collections.Projects, DemoIds.Project(2), project => project["deletingRequested"] = true);
        Server.Records.Edit(Collections.Projects, DemoIds.Project(3), project => project["deletingRequested"] = true);
        // Two projects are marked but only the DELETE of the third is made to fail, so one run
        // shows both outcomes: the second is gone and the third is still stored.
        Server.Faults.FailNext("DELETE", "/api/projects/" + DemoIds.Project(3));
        Assert.ThrowsAny<Exception>(() => Run(Console.CleanDeletingRequested));
        Stage.ExpectError("Planted fault");
        Assert.Empty(Console.projects);
        Assert.Null(Server.Records.Find(Collections.Projects, DemoIds.Project(2)));
        Assert.NotNull(Server.Records.Find(Collections.Projects, DemoIds.Project(3)));

        // Empties the list of seen requests, so that the DELETE of the second project from the
        // first run cannot reach the assertions on the second run.
        Requests();
        Run(Console.CleanDeletingRequested);
        Assert.Empty(Console.projects);
        Assert.Null(Server.Records.Find(Collections.Projects, DemoIds.Project(3)));
        var deletes = Requests().Where(request => request.StartsWith("DELETE", StringComparison.Ordinal)).ToList();
        Assert.Contains($"DELETE /api/projects/{DemoIds.Project(3)}", deletes);
        Assert.DoesNotContain($"DELETE /api/projects/{DemoIds.Project(2)}", deletes);
        Assert.NotNull(Server.Records.Find(Collections.Projects, DemoIds.Project(1)));
    }

    [Fact]
    public void A_clean_up_whose_listing_fails_keeps_the_projects_the_console_held()
    {
        SignIn();
        Run(() => Console.ProjectList(null));
        // The ids are copied into a list before the failing run, so the comparison does not depend
        // on the array that the run might replace.
        var held = Console.projects.Select(project => project.Id).ToList();
        Assert.NotEmpty(held);
        Server.Faults.FailNext("GET", "/api/projects");
        Assert.ThrowsAny<Exception>(() => Run(Console.CleanDeletingRequested));
        Stage.ExpectError("Planted fault");
        Assert.Equal(held, Console.projects.Select(project => project.Id));
    }

    [Fact]
    public void The_extraction_names_each_administrator_once()
    {
        SignIn();
        Console.project = null;
        Server.Records.Load(Collections.ViewpointSurveys,
            $$"""{"project": "/api/projects/{{DemoIds.Project(1)}}", "account": "/api/accounts/{{DemoIds.Administrator.Id}}"}""");
        Server.Records.Load(Collections.ViewpointSurveys,
            $$"""{"project": "/api/projects/{{DemoIds.Project(2)}}", "account": "/api/accounts/{{DemoIds.Administrator.Id}}"}""");
        Run(Console.ExtractEmails);
        // The entry must equal one line exactly. The administrator has surveys on two projects, so
        // a repeated address in the same entry would fail here.
        Assert.Contains(Stage.Entries, entry => entry.Message == $"{DemoIds.Administrator.Id}, {DemoIds.Administrator.Email}\n");
    }
}
