/*
 * Runs the console's question, answer and activity fixes against a server that holds planted
 * records instead of the demo data. The constructor plants and signs in before each test, and a
 * test may then load or edit more records to set up its case. Results are read from two sides: the
 * PUT requests in the server's journal show what was sent, and the stored records show what came
 * of it. Reading the updates empties the journal, so successive checks see separate runs.
 */
using System.Text.Json.Nodes;
using Agorion.LocalBackend.Storage;
using Stage;

namespace Agorion.ApiConsole.Tests;

/// <summary>The three fixes on the planted town: what they write, with which bodies, and what a failed write leaves.</summary>
public class FixDataTests : ConsoleTest
{
    public FixDataTests()
        : base(demoData: false)
    {
        Data = new CheckupData(Server);
        Data.Plant();
        SignIn();
    }

    private CheckupData Data { get; }

    /// <summary>The updates since the last call, each with the names of its body's members.</summary>
    private List<string> Updates()
    {
        // An entry reads as the path, a space and the body's member names joined by commas, such
        // as "/api/projects/<id> questions". A body with a second field would therefore fail an
        // exact comparison.
        var updates = Server.Journal.Where(entry => entry.Method == "PUT")
            .Select(entry => $"{entry.Path} {string.Join(",", JsonNode.Parse(entry.Body)!.AsObject().Select(member => member.Key))}")
            .ToList();
        // The whole journal goes, not just its PUT entries, so a test that needs other requests
        // must read them before this call.
        Server.Journal.Clear();
        return updates;
    }

    private static string Path(string collection, string kind, int number) => $"/api/{collection}/{CheckupData.Id(kind, number)}";

    [Fact]
    public void Each_fix_writes_the_one_field_it_mends_and_a_second_run_writes_nothing()
    {
        // Absent ids resolve to nothing, as unknown ones do.
        Data.Load(Collections.Projects, CheckupData.ProjectJson(CheckupData.Id("proj", 60), "absent question id",
            $$""" "questions": [null, "{{CheckupData.Iri(Collections.Questions, CheckupData.Question(1))}}"] """));
        // The empty activity gets a type, but the answer names no question and so has no choices
        // to be measured against. That is why survey 60 is expected with "activities" and not with
        // "answers".
        Data.Load(Collections.ViewpointSurveys, CheckupData.ViewpointSurveyJson(CheckupData.Id("vsur", 60), CheckupData.Citizen,
            """ "activities": [{}], "answers": [{"choices": [1]}] """));
        Run(Console.FixesQuestions);
        Run(Console.FixesAnswers);
        Run(Console.FixesActivities);
        Assert.Equal(
        [
            Path("projects", "proj", 21) + " questions",
            Path("projects", "proj", 60) + " questions",
            Path("viewpoint_surveys", "vsur", 4) + " answers",
            Path("viewpoint_surveys", "vsur", 5) + " activities",
            Path("viewpoint_surveys", "vsur", 60) + " activities",
        ], Updates());

        JsonObject Stored(string collection, string kind, int number) =>
            Server.Records.Find(collection, CheckupData.Id(kind, number))!;
        // Three values, one per choice, with the second and third picked.
        Assert.Equal([0f, 1f, 1f], Stored(Collections.ViewpointSurveys, "vsur", 4)["answers"]![0]!["choices"]!.AsArray()
            .Select(value => (float)value!));
        // Type 3 is the one activity type with order 11 in the planted data, so an activity
        // without a type receives it.
        Assert.Equal(CheckupData.Iri(Collections.ActivityTypes, CheckupData.Type(3)),
            (string?)Stored(Collections.ViewpointSurveys, "vsur", 5)["activities"]![0]!["activityType"]);
        Assert.Equal([CheckupData.Iri(Collections.Questions, CheckupData.Question(1))],
            Stored(Collections.Projects, "proj", 21)["questions"]!.AsArray().Select(id => (string?)id));

        // The first run's updates are already cleared, so an empty list here proves that mended
        // records are recognised and not sent again.
        Run(Console.FixesQuestions);
        Run(Console.FixesAnswers);
        Run(Console.FixesActivities);
        Assert.Empty(Updates());
    }

    [Fact]
    public void A_record_whose_update_failed_is_mended_again_by_the_next_run()
    {
        Server.Faults.FailNext("PUT", Path("viewpoint_surveys", "vsur", 4));
        Assert.ThrowsAny<Exception>(() => Run(Console.FixesAnswers));
        Stage.ExpectError("Planted fault");
        // Drops what the failed run left in the journal, so that the last check sees the second
        // run alone.
        Updates();

        Run(Console.FixesAnswers);
        Assert.Equal([Path("viewpoint_surveys", "vsur", 4) + " answers"], Updates());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Without_exactly_one_activity_type_of_order_11_the_activity_fix_writes_nothing(int count)
    {
        // Type 3 alone carries order 11. Giving it order 3 leaves none, while keeping it at 11 and
        // raising type 2 as well makes two.
        Server.Records.Edit(Collections.ActivityTypes, CheckupData.Type(3), type => type["order"] = count == 0 ? 3 : 11);
        if (count == 2)
            Server.Records.Edit(Collections.ActivityTypes, CheckupData.Type(2), type => type["order"] = 11);
        var failure = Assert.ThrowsAny<InvalidOperationException>(() => Run(Console.FixesActivities));
        Assert.Contains($"activity types listed hold {count} of that order", failure.Message);
        Assert.Empty(Updates());
    }

    [Fact]
    public void An_answer_that_may_be_either_form_is_left_as_it_is_and_named_with_its_survey()
    {
        // With three choices offered, [1, 0] can be read as the indexes of the second and first
        // choice, or as a list of values that is one short.
        var survey = Data.Load(Collections.ViewpointSurveys, CheckupData.ViewpointSurveyJson(CheckupData.Id("vsur", 61),
            CheckupData.Citizen, $$""" "answers": [{"question": "{{CheckupData.Iri(Collections.Questions, CheckupData.Question(3))}}", "choices": [1, 0]}] """));
        Run(Console.FixesAnswers);
        Assert.DoesNotContain(Updates(), update => update.Contains(survey, StringComparison.Ordinal));
        Assert.Equal([1f, 0f], Server.Records.Find(Collections.ViewpointSurveys, survey)!["answers"]![0]!["choices"]!.AsArray()
            .Select(value => (float)value!));
        Assert.Contains($"Warning | ViewpointSurvey {survey} | MultipleChoice | 2 | 3 | {CheckupData.Question(3)} | Ambiguous", Warnings());
    }

    [Fact]
    public void A_project_survey_with_an_answer_that_names_no_question_is_named_and_left_as_it_is()
    {
        // The second answer does name its question, yet the survey is held back as a whole because
        // of the first.
        var survey = Data.Load(Collections.ProjectSurveys, $$"""
            {"project": "{{CheckupData.Iri(Collections.Projects, CheckupData.Project)}}",
             "answers": [{"choices": [1]}, {"question": "{{CheckupData.Iri(Collections.Questions, CheckupData.Question(2))}}", "choices": [2]}]}
            """);
        Run(Console.FixesAnswers);
        Assert.DoesNotContain(Updates(), update => update.Contains(survey, StringComparison.Ordinal));
        Assert.Contains(Stage.Entries, entry => entry.Level == LogLevel.Warning
            && entry.Message == $"ProjectSurvey {survey} holds an answer without a question, and cannot be written.");
    }
}
