/*
 * Drives console actions against a test server that holds planted records, then checks what each
 * action leaves in the log, on disk, in the server's records and in its request journal. The
 * constructor plants the records and signs in before each test, and the tests then set the
 * project, setting or paths that an action reads. Tests that touch the disk work in a temporary
 * folder of their own and delete it in a finally block. The last test calls the file writer
 * directly, with a stream that fails partway.
 */
using Agorion.LocalBackend.Storage;
using Services.Datas;
using Stage;

namespace Agorion.ApiConsole.Tests;

/// <summary>The e-mail extraction and the demo download on the checkups' small town.</summary>
public class LocalFileDataTests : ConsoleTest
{
    public LocalFileDataTests()
        : base(demoData: false)
    {
        // Planting comes before the sign-in, because the base class is told to load no demo data
        // and the accounts come from here.
        Data = new CheckupData(Server);
        Data.Plant();
        SignIn();
    }

    private CheckupData Data { get; }

    /// <summary>
    /// Seven surveys go in, and two lines must come out: the account with both admin roles, then
    /// the planted administrator. Left out are the holder of ROLE_SUPER_ADMIN without ROLE_ADMIN,
    /// the survey with no account, the account id that has no record, and the second surveys of the
    /// two listed.
    /// </summary>
    [Fact]
    public void The_extraction_lists_each_administrator_once_in_the_order_of_their_first_surveys()
    {
        string Account(int number, string roles) => Data.Load(Collections.Accounts, CheckupData.AccountJson(
            CheckupData.Id("acc", number), $"person{number}@example.org", $$""" "roles": [{{roles}}] """));
        var both = Account(31, "\"ROLE_USER\", \"ROLE_ADMIN\", \"ROLE_SUPER_ADMIN\"");
        var superOnly = Account(32, "\"ROLE_USER\", \"ROLE_SUPER_ADMIN\"");
        var admin = CheckupData.Admin;
        var gone = CheckupData.Id("gone", 9);
        string?[] respondents = [both, superOnly, admin, null, both, gone, admin];
        var number = 40;
        foreach (var respondent in respondents)
        {
            var json = CheckupData.ViewpointSurveyJson(CheckupData.Id("vsur", number++), respondent ?? "x", "");
            // A survey without a respondent is made by cutting the account member out of the JSON
            // text, so the placeholder "x" and this exact spelling, comma included, must match
            // what the builder writes.
            Data.Load(Collections.ViewpointSurveys, respondent is null ? json.Replace("\"account\":\"/api/accounts/x\",", "") : json);
        }

        Console.project = new Project { Id = CheckupData.Project };
        Run(Console.ExtractEmails);
        // The whole text is compared as one log entry, so order, separators and the final line
        // break all count.
        Assert.Single(Stage.Entries, entry => entry.Message == $"{both}, person31@example.org\n{admin}, admin@example.org\n");
        Assert.Contains(Requests(), request => request.Contains("projectId=" + CheckupData.Project, StringComparison.Ordinal));
    }

    [Fact]
    public void The_demo_download_copies_each_project_into_its_folder_once()
    {
        var complete = CheckupData.Project;
        var unbundled = CheckupData.Id("proj", 23);
        Settings.Set(ConsoleSettings.DemoProjectsKey, $"{complete},{CheckupData.CitizensProject},{unbundled}");
        // A stored file name that climbs out of its folder: the download must keep only "x".
        // Written as given, it would land beside the project folders and show up as a fourth entry
        // in the first assertion.
        Server.Records.Edit(Collections.Media, Data.Media["Model3D"], media => media["filename"] = "../x");
        var folder = Directory.CreateTempSubdirectory("console-demo-").FullName;
        // The download writes under the current directory, which belongs to the whole process, so
        // the former one is kept for the finally block.
        var former = Environment.CurrentDirectory;
        Environment.CurrentDirectory = folder;
        try
        {
            Run(Console.DownloadDemo);
            Assert.Equal([complete, CheckupData.CitizensProject, unbundled],
                Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order());
            string[] expected =
            [
                "LogProcess.json", "TopView.png", "_project.json", "model.android.assetbundle", "model.ios.assetbundle",
                "model.windows.assetbundle", "preview.png", "x",
            ];
            // Ordinal order puts capitals before the underscore and the underscore before small
            // letters, hence LogProcess.json, TopView.png, _project.json, then model and the rest.
            Assert.Equal(expected, Directory.GetFiles(Path.Combine(folder, complete)).Select(Path.GetFileName).Order(StringComparer.Ordinal));
            (string Use, string File)[] media =
            [
                ("LogProcessFile", "LogProcess.json"), ("AndroidBundleFile", "model.android.assetbundle"),
                ("IosBundleFile", "model.ios.assetbundle"), ("WindowsBundleFile", "model.windows.assetbundle"),
                ("TopViewImageId", "TopView.png"), ("ImageId", "preview.png"), ("Model3D", "x"),
            ];
            foreach (var (use, file) in media)
                Assert.Equal(Server.Records.MediaBytes(Data.Media[use]), File.ReadAllBytes(Path.Combine(folder, complete, file)));
            Assert.Equal(["_project.json"], Directory.GetFiles(Path.Combine(folder, CheckupData.CitizensProject)).Select(Path.GetFileName));
            Assert.Equal(["_project.json", "preview.png"],
                Directory.GetFiles(Path.Combine(folder, unbundled)).Select(Path.GetFileName).Order(StringComparer.Ordinal));

            // Sets aside the first run's requests, so that the assertion after the second run
            // covers that run alone: files already on disk must not be fetched again.
            Requests();
            Run(Console.DownloadDemo);
            Assert.DoesNotContain(Requests(), request => request.EndsWith("/download", StringComparison.Ordinal));
        }
        finally
        {
            // The directory is restored before the deletion, since Windows refuses to delete a
            // process's current directory.
            Environment.CurrentDirectory = former;
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_pilot_bundles_go_whole_to_the_project_of_the_press_after_a_sign_in_anew()
    {
        var folder = Directory.CreateTempSubdirectory("console-pilot-").FullName;
        try
        {
            // The three lengths differ (3, 2 and 4 bytes), so a swapped or shortened bundle cannot
            // pass for another.
            byte[][] contents = [[1, 1, 1], [2, 2], [3, 3, 3, 3]];
            var paths = contents.Select((bytes, index) => Path.Combine(folder, $"bundle{index}")).ToArray();
            for (var i = 0; i < paths.Length; i++)
                File.WriteAllBytes(paths[i], contents[i]);
            (Console.pathiOS, Console.pathAndroid, Console.pathWin) = (paths[0], paths[1], paths[2]);
            Console.project = new Project { Id = CheckupData.Project };
            // Revoking the tokens forces a new sign-in during the upload. The hold is set before
            // the upload starts, so that its sign-in request is caught and the project can be
            // changed while it waits.
            Server.RevokeTokens();
            var signIn = Server.Faults.HoldNext("POST", "/authentication_token");
            var upload = Console.UploadPilotProject();
            Stage.Await(signIn.Arrived);

            // The sample changes while the call waits for its new sign-in: the call keeps the project of the press.
            Console.project = new Project { Id = CheckupData.CitizensProject };
            signIn.Release();
            Stage.Await(upload);
            Assert.Contains(Stage.Entries, entry => entry.Message == "Reconnection");
            Assert.Null(Server.Records.Find(Collections.Projects, CheckupData.CitizensProject)!["bundle"]);

            var bundle = Server.Records.Find(Collections.Projects, CheckupData.Project)!["bundle"]!;
            // Listed in the order of the contents (iOS, Android, Windows), because the loop pairs
            // them by index. The last segment of each reference is the media id.
            string[] members = ["iosBundleFile", "androidBundleFile", "windowsBundleFile"];
            for (var i = 0; i < members.Length; i++)
                Assert.Equal(contents[i], Server.Records.MediaBytes(((string)bundle[members[i]]!).Split('/')[^1]));
            Assert.Equal(["iosFile", "androidFile", "windowsFile"],
                Server.Journal.Matching("POST", "/api/projects/*").Last().Parts);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// After the failed write the folder must be empty, with neither the target nor a temporary
    /// file. The second write, again with replace false, must then give the full three bytes and
    /// leave the target as the only file.
    /// </summary>
    [Fact]
    public void A_copy_cut_short_leaves_no_file_that_a_later_run_would_take_for_whole()
    {
        var folder = Directory.CreateTempSubdirectory("console-copy-").FullName;
        try
        {
            var target = Path.Combine(folder, "model.glb");
            Assert.ThrowsAny<IOException>(() => Stage.Await(TestOpenApi.WriteWhole(target, new FailingStream(), replace: false)));
            Assert.Empty(Directory.GetFiles(folder));

            Stage.Await(TestOpenApi.WriteWhole(target, new MemoryStream([1, 2, 3]), replace: false));
            Assert.Equal([1, 2, 3], File.ReadAllBytes(target));
            Assert.Equal([target], Directory.GetFiles(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Gives some bytes, then fails as a connection that drops.</summary>
    private sealed class FailingStream : MemoryStream
    {
        /// <summary>
        /// The source holds far more than the 10 bytes a first read hands out, so the failure on
        /// the second read comes well before the end.
        /// </summary>
        public FailingStream()
            : base(new byte[100_000])
        {
        }

        /// <summary>
        /// Both asynchronous overloads are overridden, so the copy fails alike whichever it calls.
        /// The position is 0 at the first read and 10 at the second, which throws.
        /// </summary>
        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            Position > 0 ? throw new IOException("The connection dropped.") : base.ReadAsync(buffer, offset, Math.Min(count, 10), cancellationToken);

        /// <summary>
        /// The slice needs a buffer of at least 10 bytes, whereas the array overload takes the
        /// smaller of count and 10.
        /// </summary>
        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
            Position > 0 ? throw new IOException("The connection dropped.") : base.ReadAsync(buffer[..10], cancellationToken);
    }
}
