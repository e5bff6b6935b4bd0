using Services.Datas;
using Stage;

namespace Review.Survey;

/// <summary>A question as it is shown. Its choices and their order are fixed once, when it is built; their texts follow the language.</summary>
public class Question(Services.Datas.Question question)
{
    /// <summary>Shared with the session, and never changed.</summary>
    public readonly Services.Datas.Question question = question;

    /// <summary>The choices offered, in the order in which they are shown.</summary>
    public readonly ChoiceValue[] MultipleValues = [.. GetValues(question.Choices, question.RandomizeAnswers)];

    public string? Id => question.Id;

    public QuestionSemantic Semantic => question.Semantic;

    public QuestionContext Context => question.Context;

    public QuestionType Type => question.Type;

    public QuestionDisplay DisplayMode => question.DisplayMode;

    /// <summary>In the current language.</summary>
    public string Title => question.Title;

    /// <summary>The active choices. Randomizing sorts them by their order, and shuffles only those that share one.</summary>
    public static IEnumerable<ChoiceValue> GetValues(List<QuestionChoice>? choices, bool randomize)
    {
        if (choices is null)
            return [];

        var offered = choices.Index().Where(choice => choice.Item.IsActive);
        if (randomize)
            offered = offered.OrderBy(choice => choice.Item.Order).ThenBy(_ => Rng.Value);

        return offered.Select(choice => new ChoiceValue(choice.Index, choices.Count, choice.Item.Text));
    }

    /// <summary>The copy shares the record and the choices.</summary>
    public Question Clone() => (Question)MemberwiseClone();

    /// <param name="OriginalKey">The index in the record's full list, inactive choices counted.</param>
    /// <param name="TotalKey">The length of that list.</param>
    /// <param name="Text">The text in every language.</param>
    public sealed record ChoiceValue(int OriginalKey, int TotalKey, TextI18N? Text)
    {
        /// <summary>In the current language, like the title, so that a new language reaches the choices too.</summary>
        public string Value => Text;
    }
}
