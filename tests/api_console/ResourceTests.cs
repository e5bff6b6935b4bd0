/*
 * Exercises the basic operations on the console's resources: list, add, get, put, delete, sync and
 * upload. A list fills an array and usually a single sample, and the other operations then work on
 * that sample, so the tests set or read those fields around each run. Request lists show what was
 * sent, and the back end's records show what was stored. Calling Requests also clears what was
 * seen so far, which is why it is sometimes called with its result ignored.
 */
using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Storage;
using Services.Datas;

namespace Agorion.ApiConsole.Tests;

public class ResourceTests : ConsoleTest
{
    [Fact]
    public void A_list_sorts_its_array_and_takes_the_sample_in_the_back_end_s_order()
    {
        SignIn();
        // A page of two makes the accounts span several pages, so the test sees the list being put
        // together.
        Server.PageSize = 2;
        Run(Console.AccountList);
        var emails = Console.accounts.Select(account => account.Email).ToList();
        // The order is the current culture's, not an ordinal one, so the sorting in the console
        // and this check have to use the same comparer.
        Assert.Equal(emails.Order(StringComparer.CurrentCulture), emails);
        var pages = Requests();
        Assert.Equal("GET /api/accounts?page=1", pages[0]);
        // Half the count rounded up gives the pages that hold records, and one more request is
        // expected after them: 5 accounts make 3 pages and 4 requests.
        Assert.Equal((Console.accounts.Length + 1) / 2 + 1, pages.Count);
        Assert.Equal(DemoIds.Administrator.Email, Console.account!.Email);
        // The sample must not be an element of the array, so that changing the sample leaves the
        // listed accounts as they were.
        Assert.DoesNotContain(Console.account, Console.accounts);

        Run(Console.MainProjectList);
        Assert.Equal(Console.mainProjects.OrderByDescending(record => record.UpdatedAt), Console.mainProjects);
    }

    [Fact]
    public void Add_get_put_and_del_work_on_the_sample_and_del_keeps_it()
    {
        SignIn();
        Console.setting = new Setting { Key = "console.test", Value = "1" };
        Run(Console.SettingAdd);
        var id = Console.setting.Id;
        Assert.NotNull(id);

        Console.setting.Value = "2";
        Run(Console.SettingPut);
        Run(Console.SettingListByKey);
        Assert.Equal((id, "2"), (Console.setting.Id, Console.setting.Value));

        Run(Console.SettingDel);
        // Deleting removes the stored record only. The sample keeps its id, so it still tells
        // which record was deleted.
        Assert.Equal(id, Console.setting.Id);
        Assert.Null(Server.Records.Find(Collections.Settings, id!));
    }

    [Fact]
    public void Failures_change_nothing_and_reach_the_log()
    {
        SignIn();
        var before = Console.setting = new Setting { Key = "console.twice" };
        // Two records share the key, so a lookup that wants a single one cannot choose. It must
        // throw and leave the sample as the same instance.
        Server.Records.Load(Collections.Settings, """{"key": "console.twice", "value": "a"}""");
        Server.Records.Load(Collections.Settings, """{"key": "console.twice", "value": "b"}""");
        Assert.ThrowsAny<InvalidOperationException>(() => Run(Console.SettingListByKey));
        Assert.Same(before, Console.setting);

        Console.account = new Account();
        // Clears the earlier requests, so the empty list below proves that the missing id was
        // refused before anything was sent.
        Requests();
        var missing = Assert.ThrowsAny<Exception>(() => Run(Console.AccountGet));
        Assert.Contains("Missing required parameter 'id' when calling AccountApi->GetAccountItem", missing.Message);
        Assert.Empty(Requests());
        Stage.ExpectError("Missing required parameter");
    }

    [Fact]
    public void Project_and_question_lists_send_their_one_filter()
    {
        SignIn();
        Run(() => Console.ProjectList(DemoIds.Owner.Id));
        Assert.Equal($"GET /api/projects?ownerAccountId={DemoIds.Owner.Id}&page=1", Requests()[0]);
        Assert.All(Console.projects, project => Assert.Equal(DemoIds.Owner.Id, project.OwnerAccount?.Id));
        Assert.Equal(Console.projects.Select(project => project.Name).Order(StringComparer.CurrentCulture),
            Console.projects.Select(project => project.Name));

        Run(() => Console.ProjectList("000000000000000000000000"));
        Assert.Empty(Console.projects);
        // An empty project list sets the sample to null, unlike the question, survey and
        // trajectory lists, which keep theirs.
        Assert.Null(Console.project);
    }

    [Fact]
    public void A_project_s_questions_come_once_each_in_its_order_and_an_unknown_one_is_a_warning()
    {
        SignIn();
        Console.project = new Project { Id = DemoIds.Project(1) };
        // Five entries come in: question 2, an unknown id, question 1, question 2 again and a
        // null. Questions 2 and 1 remain, in that order, and two warnings are logged.
        Console.project.Questions.AddRange(
        [
            new(DemoIds.Question(2)), new("0000000000000000000000ff"), new(DemoIds.Question(1)), new(DemoIds.Question(2)), null!,
        ]);
        Run(Console.QuestionListProj);
        Assert.Equal([DemoIds.Question(2), DemoIds.Question(1)], Console.questions.Select(question => question.Id));
        Assert.Equal(2, Stage.Entries.Count(entry => entry.Level == global::Stage.LogLevel.Warning && entry.Message.Contains("unknown")));

        // The array is a sound cache again: the next run and "Sync" work from it.
        Run(Console.QuestionListProj);
        Requests();
        Run(Console.QuestionSync);
        // The array holds two questions after the second run, so the sync sends two PUT requests.
        // A null or repeated element left in it would change that.
        Assert.Equal(2, Requests().Count(request => request.StartsWith("PUT /api/questions/", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_debug_pattern_is_what_an_upload_sends_while_no_file_is_named()
    {
        // No file has been named at this point, so GetFile answers with a generated picture in
        // memory; the cast to MemoryStream relies on that.
        using var file = Console.GetFile();
        var picture = new Stage.Texture2D();
        picture.LoadImage(((MemoryStream)file).ToArray());
        Assert.Equal((256, 256), (picture.Width, picture.Height));
        var pixels = picture.GetPixels32();
        Assert.Equal(new Stage.Color32(0, 0, 0, 255), pixels[0]);
        Assert.Equal(new Stage.Color32(158, 55, 122, 255), pixels[1]);
        // A picture of 256 by 256 has 65536 pixels, so index 65535 is the last one. Checking both
        // ends pins the pattern as well as its size.
        Assert.Equal(new Stage.Color32(220, 0, 0, 255), pixels[65535]);

        SignIn();
        Console.project = new Project { Id = DemoIds.Project(1) };
        Run(Console.ProjectSetImage);
        var stored = new Stage.Texture2D();
        stored.LoadImage(Server.Records.MediaBytes(Console.project.ImageId!.Id!));
        // Comparing decoded pixels rather than bytes shows that the upload sent this same pattern
        // and that nothing was lost on its way into storage.
        Assert.Equal(pixels, stored.GetPixels32());
    }
}
