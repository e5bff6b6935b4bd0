using Services.Datas;

namespace Agorion.ApiConsole;

// Fill the sample question with a reference list of choices. Nothing is sent: the question goes out with "Add" or "Put".
public sealed partial class TestOpenApi
{
    private const int BirthYears = 115;

    /// <summary>One choice per country, by name; its order is the country's code.</summary>
    public void CreateNationalityQuestion() => question!.Choices =
    [
        .. Countries.All.OrderBy(country => country.Name, StringComparer.CurrentCulture)
            .Select(country => Choice(country.Code, country.Name)),
    ];

    /// <summary>One choice per year, from this one back 114 years; its order is the year.</summary>
    public void CreateBirthQuestion()
    {
        var year = DateTime.Now.Year;
        question!.Choices = [.. Enumerable.Range(0, BirthYears).Select(back => Choice(year - back, (year - back).ToString()))];
    }

    private static QuestionChoice Choice(int order, string text) => new() { Order = order, Text = new TextI18N(text), IsActive = true };
}
