/*
 * Covers console operations whose outcome depends on timing, on a repeated request or on what a
 * partial answer leaves in the sample. Each test sets a sample field on the console, runs an
 * operation and then looks at the stored records, the request journal or the log. Two tests revoke
 * the tokens first, so the operation is refused, signs in again and sends its request a second
 * time. The last two follow the password: where it comes from, where it must not appear and how a
 * code replaces it.
 */
using System.Text.Json.Nodes;
using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Storage;
using Services.Datas;
using Stage;

namespace Agorion.ApiConsole.Tests;

public class OperationTests : ConsoleTest
{
    [Fact]
    public void A_del_held_up_by_a_re_login_deletes_the_record_that_was_the_sample_at_the_press()
    {
        SignIn();
        var pressed = Server.Records.Load(Collections.Settings, """{"key": "console.pressed", "value": "a"}""");
        var later = Server.Records.Load(Collections.Settings, """{"key": "console.later", "value": "b"}""");
        Console.setting = new Setting { Id = pressed };

        // The first try is refused, and the re-login waits until the sample has changed.
        Server.RevokeTokens();
        // Holding the sign-in request stops the deletion between its refused first try and its
        // second. The sample can then be changed at a known moment, without relying on delays.
        var relogin = Server.Faults.HoldNext("POST", "/authentication_token");
        var deletion = Console.SettingDel();
        // The sample may only change once the sign-in has arrived. Earlier, the deletion might not
        // yet have made its first try, and the test would prove nothing about the second.
        Stage.Until(() => relogin.Arrived.IsCompleted);
        Console.setting = new Setting { Id = later };
        relogin.Release();
        Stage.Await(deletion);

        Assert.Contains(Stage.Entries, entry => entry.Message == "Reconnection");
        // The id must have been taken when SettingDel was called. Reading the sample again for the
        // second try would delete the later record instead.
        Assert.Null(Server.Records.Find(Collections.Settings, pressed));
        Assert.NotNull(Server.Records.Find(Collections.Settings, later));
    }

    [Fact]
    public void An_upload_sent_again_after_a_re_login_sends_the_whole_file()
    {
        SignIn();
        Console.account = new Account { Id = DemoIds.Administrator.Id };
        Server.RevokeTokens();
        Run(Console.AccountSetImage);

        Assert.Contains(Stage.Entries, entry => entry.Message == "Reconnection");
        var stored = new Texture2D();
        // Decoding the stored bytes shows that the second try carried the complete picture. A
        // stream left at its end by the first try would have sent nothing more.
        stored.LoadImage(Server.Records.MediaBytes(Console.account.Image!.Id!));
        Assert.Equal((256, 256), (stored.Width, stored.Height));
    }

    /// <summary>An empty collection is an answer too: the array empties and the sample stays.</summary>
    [Fact]
    public void An_empty_list_stores_the_empty_array_and_keeps_the_sample()
    {
        SignIn();
        const string nobody = "0000000000000000000000ee";
        // The samples are remembered before the lists run, and each array then gets one element,
        // so the zero lengths at the end can only come from the four calls.
        var samples = (Console.question, Console.projectSurvey, Console.viewpointSurvey, Console.trajectory);
        Console.questions = [new Question()];
        Console.projectSurveys = [new ProjectSurvey()];
        Console.viewpointSurveys = [new ViewpointSurvey()];
        Console.trajectories = [new Services.Datas.Trajectory()];

        Run(() => Console.QuestionList(nobody));
        Run(() => Console.ProjectSurveyList(nobody));
        Run(() => Console.ViewpointSurveyList(nobody));
        Run(() => Console.TrajectoryList(nobody, null));

        Assert.Equal(samples, (Console.question, Console.projectSurvey, Console.viewpointSurvey, Console.trajectory));
        Assert.Equal([0, 0, 0, 0],
            [Console.questions.Length, Console.projectSurveys.Length, Console.viewpointSurveys.Length, Console.trajectories.Length]);
    }

    [Fact]
    public void A_question_s_get_logs_the_dates_that_the_back_end_gave()
    {
        SignIn();
        Console.question = new Question { Id = DemoIds.Question(1) };
        Run(Console.QuestionGet);
        var line = Stage.Entries.Last(entry => entry.Message.StartsWith("{ CreatedAt", StringComparison.Ordinal)).Message;
        // A date missing from the answer would be logged as the default DateTime, so that text
        // must not appear in the line.
        Assert.DoesNotContain(default(DateTime).ToString(), line);
        // Only the year is compared, after conversion to universal time, so the check does not
        // depend on how the log formats a date.
        var stored = DateTime.Parse((string)Server.Records.Find(Collections.Questions, DemoIds.Question(1))!["createdAt"]!);
        Assert.Contains(stored.ToUniversalTime().Year.ToString(), line);
    }

    [Fact]
    public void A_listed_trajectory_put_back_keeps_its_points()
    {
        SignIn();
        Console.trajectory = new Services.Datas.Trajectory
        {
            Account = new AccountId(DemoIds.Administrator.Id),
            Project = new ProjectId(DemoIds.Project(1)),
            StartAt = new DateTime(2026, 5, 1, 10, 0, 0, DateTimeKind.Utc),
            EndAt = new DateTime(2026, 5, 1, 10, 5, 0, DateTimeKind.Utc),
            Points =
            [
                new TrajectoryPoint { Position = new Float3(1, 2, 3), Rotation = new Float4(0, 0, 0, 1) },
                new TrajectoryPoint { Position = new Float3(4, 5, 6), Rotation = new Float4(0, 0, 0, 1) },
            ],
        };
        Run(Console.TrajectoryAdd);
        var id = Console.trajectory.Id!;

        Run(() => Console.TrajectoryList(null, null));
        // Listing replaces the sample with a record that has no points, although the stored one
        // has two. Putting that sample back is the risky step this test is about.
        Assert.Empty(Console.trajectory!.Points);
        Requests();
        Run(Console.TrajectoryPut);

        var put = Server.Journal.Matching("PUT", $"/api/trajectories/{id}").Single();
        // The body must not have the points key at all: an empty list there would be a value to
        // store, whereas a missing key leaves the two stored points alone.
        Assert.False(JsonNode.Parse(put.Body)!.AsObject().ContainsKey("points"));
        Assert.Equal(2, Server.Records.Find(Collections.Trajectories, id)!["points"]!.AsArray().Count);
    }

    [Fact]
    public void The_password_comes_from_its_setting_and_is_neither_logged_nor_kept()
    {
        // The password is read when a TestOpenApi is created, which is why a new instance is made
        // before and after the setting is written. Without the setting it is an empty string.
        Assert.Equal("", new TestOpenApi().password);
        Settings.Set(ConsoleSettings.TestPasswordKey, "From-the-setting");
        Assert.Equal("From-the-setting", new TestOpenApi().password);

        Console.KeepPath = Path.Combine(Stage.StoragePath, ConsoleKeep.FileName);
        SignIn();
        Console.account = new Account { Email = "kept@example.org" };
        Run(Console.AccountAdd);
        Run(Console.Login);
        Console.Keep();
        // Keep is followed by FinishKeeping before the file is read, so the assertions look at a
        // finished file.
        Console.FinishKeeping();
        // Finding the address proves that the account really was written. Without this, the
        // missing password below could simply mean an empty file.
        Assert.Contains("kept@example.org", File.ReadAllText(Console.KeepPath));
        Assert.DoesNotContain(Password, File.ReadAllText(Console.KeepPath));
        Assert.DoesNotContain(Stage.Entries, entry => entry.ToString().Contains(Password, StringComparison.Ordinal));
    }

    [Fact]
    public void A_password_reset_by_code_makes_the_new_password_work()
    {
        Run(Console.AccountPasswordRequest);
        // The outbox holds one JSON object on each line, so the code of the newest message is on
        // the last one.
        Console.codeAccountPasswordRequest = File.ReadLines(Server.OutboxPath)
            .Select(line => (string)System.Text.Json.Nodes.JsonNode.Parse(line)!["code"]!).Last();
        Console.password = "Fresh-harbour-42";
        Run(Console.AccountPasswordUpdate);

        Stage.Await(TestOpenApi.UnitTestAsync(Address, DemoIds.Administrator.Email, "Fresh-harbour-42"));
        // The old password has to fail as well; otherwise a reset that merely added a second valid
        // password would pass.
        Assert.ThrowsAny<Exception>(() => Stage.Await(TestOpenApi.UnitTestAsync(Address, DemoIds.Administrator.Email, Password)));
    }
}
