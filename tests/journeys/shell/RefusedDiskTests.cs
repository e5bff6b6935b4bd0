using Notifications;
using Stage;
using Stage.UI;

namespace Agorion.Journeys;

public sealed class RefusedDiskTests : IDisposable
{
    private readonly AppDriver app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// A data folder that keeps nothing: the cache's folder and the preferences are blocked. The app starts, shows the map and a
    /// project's card from the server's answers, never blames the connection, and says once what it could not keep.
    /// </summary>
    [Fact]
    public void On_a_folder_that_keeps_nothing_the_app_runs_on_the_servers_answers_and_says_so_once()
    {
        File.WriteAllText(Path.Combine(app.StoragePath, "Cache"), "");
        Directory.CreateDirectory(Path.Combine(app.StoragePath, "preferences.json"));
        var toasts = new List<string>();
        NotificationUtility.AddNotificationEvent += (_, message, _) => toasts.Add(message);

        app.StartAsVisitor().OpenCard(ModelViewSteps.TanneryYard);

        Assert.False(app.Sees(Localizer.Translate("Error/DefaultMessage")!));
        Assert.False(app.Sees(Localizer.Translate("Error/Timeout")!));
        Assert.Equal(["Storage/Refused/Offline"], toasts);
        Assert.Single(app.Entries, entry => entry.Message.StartsWith("Answers of the server are not kept"));
    }
}
