/*
 * Takes one citizen through the whole client against a local server: registering, logging in,
 * finding projects nearby, downloading a bundle, then posting and completing a survey. The server
 * is then disposed and a second one started with the same options, and the survey is read back
 * from it by the same client object. An administrator's client first publishes the projects to be
 * found. At the end another client checks who is refused the survey. Calls go through the stage,
 * which waits for their results.
 */
using System.Reactive.Linq;
using System.Reactive.Threading.Tasks;
using Agorion.Client;
using Agorion.LocalBackend;
using Agorion.LocalBackend.Demo;
using Orvelle.Services;
using Services.Datas;
using Stage;
using SurveyUpdate = Agorion.Model.ViewpointSurveyInputSurveyputActivityinputLandmarkinputCoordinatesinput;

namespace Services.Tests;

/// <summary>The real client against the real stand-in. They share no type, so a wrong wire name shows here.</summary>
public class CitizenRoadTests
{
    private const string Password = "Qu4yside-walk";

    /// <summary>
    /// The cast keeps the low eight bits, so 9 * 31 = 279 becomes 23. The pattern repeats only
    /// after 256 bytes, so lost or shifted bytes show in the comparison.
    /// </summary>
    private static readonly byte[] Bundle = [.. Enumerable.Range(0, 100_000).Select(i => (byte)(i * 31))];

    [Fact]
    public void A_citizen_s_survey_is_all_there_after_a_restart()
    {
        using var stage = new StageDriver();
        // The demo town makes its media when they are first listed, which takes long on a busy machine.
        Configuration.DefaultTimeout = (int)(StageDriver.Patience * 1000);
        // Both servers are started with these options. The shared data folder is what carries the
        // accounts, projects and surveys over the restart.
        var options = new LocalBackendOptions
        {
            DataFolder = Path.Combine(stage.StoragePath, "server"),
            DemoPassword = Password,
            Report = _ => { },
        };
        var picture = new Texture2D(8, 8).EncodeToPng();
        var completedAt = new DateTime(2030, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        Service service;
        ViewpointSurvey survey;
        // Passes the call as a function, not as a started task, so that it can be made again after
        // a reconnection.
        T Run<T>(Func<Task<T>> call) => stage.Await(service.CallRx(call).ToTask());
        byte[] Download(string? id) => ApiClient.ReadAsBytes(Run(() => service.MediaObject.DownloadMediaObjectItemAsync(id)));

        using (var server = LocalBackendServer.Start(options))
        {
            server.Faults.Latency = StageDriver.Latency;
            // Three projects lie in range, so with two to a page the client has to ask for a
            // second page.
            server.PageSize = 2;
            // Publishing makes blocking calls, so it runs on a pool thread while the stage waits.
            // Latitude 11 is one degree, about 111 km, from the search point and must not be
            // found, hence only the first three ids are kept.
            var near = stage.Await(Task.Run(() => PublishProjects(server, latitudes: [10, 10.001, 10.002, 11])))[..3];

            service = new Service(server.Address);
            var registration = new Account { Email = "new@example.org", FirstName = "Sam", RgpdAccepted = true }.Post();
            registration.Password = Password;
            var account = Run(() => service.Account.PostAccountCollectionAsync(registration)).Retrive();
            var token = new JwtToken(stage.Await(service.LoginAsync(account.Email, Password)));
            Assert.Equal((account.Id, account.Email), (token.Payload!.UserId, token.Payload.UserName));

            var around = service.CollectRx(page => service.Project.GetProjectCollectionAsync(20, 10, 3, page: page));
            var projects = stage.Await(around.Select(model => model.Retrive()).ToList().ToTask());
            // Both sides are sorted because the order in which the server lists projects is not
            // under test.
            Assert.Equal(near.Order(), projects.Select(project => project.Id).Order());
            Assert.Equal(Bundle, Download(projects[0].GetBundleId()));

            var draft = new ViewpointSurvey
            {
                Account = account.Id,
                Project = projects[0].Id,
                ViewMode = ViewModes.VrFly,
                ViewOrigin = new Vector3(1.5f, 2, -3),
            };
            survey = Run(() => service.ViewpointSurvey.PostViewpointSurveyCollectionAsync(draft.Post())).Retrive();
            // Set before the updates are built: the time reaches the server only through
            // survey.Extension in the last of them.
            survey.CompleatedAt = completedAt;
            // Each update carries a different part of the survey. All the parts are expected after
            // the restart, so an update must leave alone what it does not name.
            SurveyUpdate[] updates =
            [
                new(activities: [Placed(new SurveyActivity { ActivityType = DemoIds.ActivityType(1) }).Put()]),
                new(landmark: Placed(new SurveyLandmark { FreeText = "The old crane" }).Put()),
                new(answers: [new Answer { Question = DemoIds.Question(1), Choices = [2] }.Fill()], extension: survey.Extension),
            ];
            foreach (var update in updates)
                Run(() => service.ViewpointSurvey.PutViewpointSurveyItemAsync(survey.Id, update));

            // The next call goes out with a token that the server no longer accepts. The client
            // has to log in again and repeat the upload by itself, and the log must show that this
            // happened exactly once.
            server.RevokeTokens();
            Run(() => service.ViewpointSurvey.SurveyImageViewpointSurveyCollectionAsync(survey.Id, new MemoryStream(picture)));
            Assert.Single(stage.Entries, entry => entry.Message == "Reconnection");
        }

        // The client still holds the first server's address, so this one has to answer at the same
        // place.
        using (var server = LocalBackendServer.Start(options))
        {
            server.Faults.Latency = StageDriver.Latency;
            // SingleAsync fails on no survey as well as on two, so the updates must not have
            // created further records.
            var mine = service.CollectRx(page => service.ViewpointSurvey.GetViewpointSurveyCollectionAsync(
                projectId: survey.Project, ownerAccountId: survey.Account, page: page));
            var stored = stage.Await(mine.SingleAsync().ToTask()).Retrive();

            Assert.Equal((survey.Id, ViewModes.VrFly, completedAt), (stored.Id, stored.ViewMode, stored.CompleatedAt));
            Assert.Equal(new Vector3(1.5f, 2, -3), stored.ViewOrigin!.ToVector3());
            Assert.Equal(DemoIds.ActivityType(1), stored.Activities.Single().ActivityType!.Id);
            Assert.Equal(("The old crane", 0.25f), (stored.Landmark!.FreeText, stored.Landmark.ImageCoordinates!.x));
            Assert.Equal([2], stored.Answers.Single().Choices);
            Assert.Equal(picture, Download(stored.ScreenShot));

            // A client of its own, without a token. The order matters: before any login the server
            // answers 401, and once logged in as a citizen who does not own the survey, 403.
            var stranger = new Service(service.config.BasePath);
            int Refusal() =>
                Assert.Throws<ApiException>(() => stranger.ViewpointSurvey.GetViewpointSurveyItem(stored.Id)).ErrorCode;
            Assert.Equal(401, Refusal());
            stage.Await(stranger.LoginAsync(DemoIds.Citizen.Email, Password));
            Assert.Equal(403, Refusal());
        }
    }

    /// <summary>
    /// Gives a point the place and view that a survey's parts need, and returns it so that the call
    /// fits inside an initializer. The 0.25 is looked for again after the restart.
    /// </summary>
    private static T Placed<T>(T point) where T : AbstractPoi
    {
        point.ViewOrigin = Vector3.Up;
        point.ViewDirection = Vector3.Forward;
        point.Position3D = new Vector3(0, 0, 12);
        point.ImageCoordinates = new Vector2(0.25f, 0.5f);
        return point;
    }

    /// <summary>
    /// Returns the ids in the order of the latitudes, which the caller relies on when it keeps the
    /// first three.
    /// </summary>
    private static async Task<List<string?>> PublishProjects(LocalBackendServer server, double[] latitudes)
    {
        var admin = new Service(server.Address);
        await admin.LoginAsync(DemoIds.Administrator.Email, Password);
        var ids = new List<string?>();
        foreach (var latitude in latitudes)
        {
            // Coordinates hold the longitude first, then the latitude.
            var project = new Project { Name = "Quay", IsPublic = true, Coordinates = [20, latitude] };
            var id = admin.Project.PostProjectCollection(project.Post()).Id;
            // Each project gets a new stream, since one that has been read stands at its end.
            admin.Project.BundleFilesProjectCollection(id, androidFile: new MemoryStream(Bundle));
            ids.Add(admin.Project.PublishProjectItem(id, "publish", new object()).Id);
        }

        return ids;
    }
}
