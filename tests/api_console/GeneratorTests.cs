/*
 * Checks the two generators that fill the console's sample question with countries or birth years.
 * They work in memory on the question field and replace its choices, so the tests look at that
 * field afterwards and expect no request to the server.
 */
using Services.Datas;

namespace Agorion.ApiConsole.Tests;

public class GeneratorTests : ConsoleTest
{
    [Fact]
    public void The_nationality_list_holds_every_country_once_by_name()
    {
        Console.question = new Question { Id = "c00000000000000000000001", Order = 3 };
        // This leftover choice must vanish: kept, it would make 250 choices.
        Console.question.Choices.Add(new QuestionChoice { Order = 1 });
        Console.CreateNationalityQuestion();

        var choices = Console.question.Choices;
        Assert.Equal(249, choices.Count);
        Assert.Equal(249, choices.Select(choice => choice.Order).Distinct().Count());
        Assert.Equal(249, choices.Select(choice => choice.Text!.En).Distinct().Count());
        Assert.Equal((4, "Afghanistan"), (choices[0].Order, choices[0].Text!.En));
        var zambia = choices.FindIndex(choice => choice.Order == 894);
        // Neighbours in the list although their numbers fall from 894 to 716, which shows that
        // names decide the order.
        Assert.Equal(("Zambia", "Zimbabwe", 716), (choices[zambia].Text!.En, choices[zambia + 1].Text!.En, choices[zambia + 1].Order));
        AssertSameInEveryLanguage(choices);
        Assert.Equal(("c00000000000000000000001", 3), (Console.question.Id, Console.question.Order));
        Assert.Empty(Requests());
    }

    [Fact]
    public void The_birth_list_runs_back_115_years_from_this_one()
    {
        // Fills the list with countries first, so the exact comparison below fails if any survive.
        Console.CreateNationalityQuestion();
        Console.CreateBirthQuestion();

        var year = DateTime.Now.Year;
        var choices = Console.question!.Choices;
        Assert.Equal(Enumerable.Range(0, 115).Select(back => year - back), choices.Select(choice => choice.Order));
        Assert.Equal(year.ToString(), choices[0].Text!.En);
        Assert.All(choices, choice => Assert.True(choice.IsActive));
        AssertSameInEveryLanguage(choices);
        Assert.Empty(Requests());
    }

    /// <summary>
    /// Six texts reduced to their distinct values must leave one, so a language left out or worded
    /// differently fails.
    /// </summary>
    private static void AssertSameInEveryLanguage(List<QuestionChoice> choices) => Assert.All(choices, choice =>
        Assert.Single(new[] { choice.Text!.En, choice.Text.Fr, choice.Text.It, choice.Text.Fi, choice.Text.Es, choice.Text.Ca }
            .Distinct()));
}
