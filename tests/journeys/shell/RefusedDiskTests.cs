using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Storage;
using Login.Data;
using Notifications;
using ServicesLocal.Datas;
using ServicesLocal.States;
using Stage;
using Stage.UI;

namespace Agorion.Journeys;

public sealed class RefusedDiskTests : IDisposable
{
    private readonly AppDriver app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// A data folder that keeps nothing: every file that the app writes there is blocked by a folder of its name, and the cache's
    /// folder by a file. The app starts,
    /// signs in, shows the map, a project's card and page from the server's answers, and a survey whose answers reach the server;
    /// it never blames the connection, never says that the answers are kept, and says once what it could not keep.
    /// </summary>
    [Fact]
    public void On_a_folder_that_keeps_nothing_the_app_runs_on_the_servers_answers_and_says_so_once()
    {
        app.OpenSurveyOf(ModelViewSteps.TanneryYard);
        var details = app.Server.Records.All(Collections.Settings).Single(s => (string?)s["key"] == "MinSurveyCountBeforeDetails");
        app.Server.Records.Edit(Collections.Settings, (string)details["id"]!, record => record["value"] = "0");

        // A folder of its name blocks a file, and a file a folder.
        string[] files =
        [
            "preferences.json", PersistentDataUtility.DefaultPersistentFile,
            Path.GetFileName(StoredSessionUtility.GetUserDataFilePath(DemoIds.Citizen.Id)), Path.GetFileName(UnsentStore.PathOf(DemoIds.Citizen.Id)),
        ];
        foreach (var name in files)
            Directory.CreateDirectory(Path.Combine(app.StoragePath, name));
        File.WriteAllText(Path.Combine(app.StoragePath, "Cache"), "");
        var toasts = new List<string>();
        NotificationUtility.AddNotificationEvent += (_, message, _) => toasts.Add(message);
        int before = app.Server.Records.All(Collections.ProjectSurveys).Count;

        // What the start could not keep is told once the server's notice is out of the way.
        app.Start().UntilIn("NoticeShow");
        app.Until(() => UnkeptFiles.FirstLoss is not null);
        app.Advance(UnkeptFilesNotice.QuietSeconds + 1);
        Assert.Empty(toasts);
        app.Click("Common/Ok");
        app.UntilIn("Launcher");
        app.Until(() => toasts.Count > 0);
        Assert.Equal(["Storage/Offline"], toasts);

        app.SignIn().OpenDetail(ModelViewSteps.TanneryYard);
        app.UntilSees((string)app.Server.Records.Find(Collections.Projects, DemoIds.Project(ModelViewSteps.TanneryYard))!["name"]!);
        app.Click("ProjectPresentation/Discover");
        var notKeptModel = Localizer.Translate("Storage/File")!;
        app.AnswerBeforeTheModel(step => { }, until: () => app.Sees(notKeptModel));

        var sent = app.Server.Records.All(Collections.ProjectSurveys);
        Assert.Equal(before + 1, sent.Count);
        Assert.EndsWith(DemoIds.Citizen.Id, (string)sent[^1]["account"]!);
        Assert.NotEmpty(sent[^1]["answers"]!.AsArray());
        string[] blaming = ["Error/DefaultMessage", "Error/Timeout", "Review/Upload/KeptMessage", "Review/Upload/NotSentMessage"];
        Assert.All(blaming, term => Assert.False(app.Sees(Localizer.Translate(term)!), term));
        Assert.DoesNotContain(toasts, toast => toast.StartsWith("Review/") || toast.StartsWith("Error/"));
        Assert.Equal(["Storage/Offline", UserSessionStateInstance.NotKeptTerm], toasts);
        Assert.Single(app.Entries, entry => entry.Message.StartsWith("Answers of the server are not kept"));
        Assert.DoesNotContain(app.Entries, entry => entry.Message.Contains("held by another process"));
        Assert.All(files, name => Assert.Empty(Directory.GetFileSystemEntries(Path.Combine(app.StoragePath, name))));
        Assert.Empty(File.ReadAllText(Path.Combine(app.StoragePath, "Cache")));
    }
}
