/*
 * Checks how a single answer's choices are rewritten or reported, how the question fix writes a
 * project, and how the generators fill the sample question. The answer tests call the fix directly
 * on objects built in memory and need neither a sign-in nor a request. The project test signs in,
 * plants an unknown id and follows the run through requests, stored record and log.
 */
using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Storage;
using Services.Datas;

namespace Agorion.ApiConsole.Tests;

public class FixTests : ConsoleTest
{
    /// <summary>
    /// A null last argument means the fix returns false and leaves the list alone. With four
    /// choices, the indexes 1 and 3 become 0, 1, 0, 1. With two choices, 1.5 is no whole index and
    /// 7 is out of range, so index 0 alone counts and gives 1, 0. With no choices offered the
    /// result is an empty list.
    /// </summary>
    [Theory]
    [InlineData(QuestionType.MultipleChoice, 4, new[] { 1f, 3f }, new[] { 0f, 1f, 0f, 1f })]
    [InlineData(QuestionType.MultipleChoice, 3, new[] { 0f, 1f, 0f }, null)]
    [InlineData(QuestionType.MultipleChoice, 4, new[] { 0f, 1f, 0f }, null)]
    [InlineData(QuestionType.OneChoice, 3, new float[0], new[] { 0f, 0f, 0f })]
    [InlineData(QuestionType.OneChoice, 2, new[] { 1.5f, 7f, 0f }, new[] { 1f, 0f })]
    [InlineData(QuestionType.MultipleChoice, 0, new[] { 1f }, new float[0])]
    [InlineData(QuestionType.YesNo, 2, new[] { 1f, 0f }, null)]
    public void Choice_answers_become_one_value_per_choice(QuestionType type, int offered, float[] before, float[]? after)
    {
        var question = new Question { Type = type };
        question.Choices.AddRange(Enumerable.Range(0, offered).Select(_ => new QuestionChoice()));
        // The spread copies the array, so "before" still holds the old values when the two are
        // compared below.
        var answer = new Answer { Choices = [.. before] };
        Assert.Equal(after is not null, TestOpenApi.FixAnswer(answer, question));
        Assert.Equal(after ?? before, answer.Choices);
    }

    /// <summary>
    /// The warning gives the question type, the number of values, the number of choices, the
    /// question id and, for some cases, a reason. In 0, 1, 0 the index 0 would occur twice, so it
    /// cannot be a list of distinct indexes. A select field passes silently with one value or with
    /// one per choice, while two values for three choices are reported.
    /// </summary>
    [Theory]
    [InlineData(QuestionType.MultipleChoice, 4, new[] { 0f, 1f, 0f }, "Warning | MultipleChoice | 3 | 4 | q | Indexes")]
    [InlineData(QuestionType.SelectField, 3, new[] { 2f }, null)]
    [InlineData(QuestionType.SelectField, 3, new[] { 0f, 0f, 1f }, null)]
    [InlineData(QuestionType.SelectField, 3, new[] { 0f, 1f }, "Warning | SelectField | 2 | 3 | q")]
    [InlineData(QuestionType.MultipleChoice, 3, new[] { 1f, 0f }, "Warning | MultipleChoice | 2 | 3 | q | Ambiguous")]
    [InlineData(QuestionType.OneChoice, 3, new[] { 1f }, "Warning | OneChoice | 1 | 3 | q | Ambiguous")]
    public void A_list_that_cannot_be_indexes_is_reported_and_kept(QuestionType type, int offered, float[] values, string? warning)
    {
        var question = new Question { Id = "q", Type = type };
        question.Choices.AddRange(Enumerable.Range(0, offered).Select(_ => new QuestionChoice()));
        var answer = new Answer { Choices = [.. values] };
        Assert.False(TestOpenApi.FixAnswer(answer, question));
        Assert.Equal(values, answer.Choices);
        Assert.Equal(warning is null ? [] : [warning], Warnings());
    }

    [Fact]
    public void A_yes_no_question_with_choices_and_two_values_gives_two_warnings()
    {
        var question = new Question { Type = QuestionType.YesNo };
        question.Choices.AddRange([new QuestionChoice(), new QuestionChoice()]);
        // There are two choices and two values, so both warnings carry the number 2 and read the
        // same. Comparing the full list makes sure that neither is dropped.
        TestOpenApi.FixAnswer(new Answer { Choices = [1, 0] }, question);
        Assert.Equal(["Warning | YesNo | 2", "Warning | YesNo | 2"], Warnings());
    }

    [Fact]
    public void The_question_fix_writes_only_the_remaining_ids_of_the_projects_it_mends()
    {
        SignIn();
        // No question has this id, so nothing remains of the list and the project must be stored
        // with an empty array.
        Server.Records.Edit(Collections.Projects, DemoIds.Project(2), project =>
            project["questions"] = new System.Text.Json.Nodes.JsonArray("/api/questions/0000000000000000000000ff"));
        Run(Console.FixesQuestions);
        Assert.Equal([$"PUT /api/projects/{DemoIds.Project(2)}"],
            Requests().Where(request => !request.StartsWith("GET", StringComparison.Ordinal)));
        Assert.Empty(Server.Records.Find(Collections.Projects, DemoIds.Project(2))!["questions"]!.AsArray());
        Assert.Contains(Stage.Entries, entry => entry.Message.StartsWith("{ count = 1, project = <Project", StringComparison.Ordinal));
    }

    [Fact]
    public void The_generators_fill_the_sample_question_with_countries_or_birth_years()
    {
        Console.question = new Question { Id = "kept", Title = new TextI18N("Nationality") };
        Console.CreateNationalityQuestion();
        var choices = Console.question.Choices;
        Assert.Equal(249, choices.Count);
        Assert.Equal((4, "Afghanistan"), (choices[0].Order, choices[0].Text!.En));
        // Zambia has 894 and Zimbabwe 716, so this order holds when sorting by name and fails when
        // sorting by number.
        Assert.True(choices.FindIndex(choice => choice.Order == 894) < choices.FindIndex(choice => choice.Order == 716));
        Assert.Equal(249, choices.Select(choice => choice.Order).Distinct().Count());
        Assert.All(choices, choice => Assert.Single(
            new[] { choice.Text!.En, choice.Text.Fr, choice.Text.It, choice.Text.Fi, choice.Text.Es, choice.Text.Ca }.Distinct()));

        // Runs on the question that already holds 249 countries; the count of 115 below shows they
        // are replaced, not added to.
        Console.CreateBirthQuestion();
        var year = DateTime.Now.Year;
        Assert.Equal(115, Console.question.Choices.Count);
        Assert.Equal((year, $"{year}"), (Console.question.Choices[0].Order, Console.question.Choices[0].Text!.En));
        // The current year is the first of the 115, so the last lies 114 years back.
        Assert.Equal(year - 114, Console.question.Choices[^1].Order);
        Assert.Equal(("kept", "Nationality"), (Console.question.Id, Console.question.Title.En));
    }
}
