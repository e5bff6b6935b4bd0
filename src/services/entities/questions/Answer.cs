/*
 * Keeps an answer with the id of its question, and pairs an answer with the full question where
 * both are needed.
 */
using Newtonsoft.Json;

namespace Services.Datas;

/// <summary>The answer to one question: chosen values, a free text, or both.</summary>
public class Answer : IServiceData
{
    [JsonProperty("freeText")] public string? Text { get; set; }
    [JsonProperty("question")] public QuestionId? Question { get; set; }
    [JsonProperty("choices")] public List<float> Choices { get; set; } = [];

    public override string ToString() => $"Answer {Question}";
}

/// <summary>
/// The constructor takes both as given, so the caller must pass an answer that belongs to the
/// question.
/// </summary>
public class AnsweredQuestion(Question question, Answer answer) : IServiceData
{
    public readonly Question question = question;
    public readonly Answer answer = answer;

    public string? Key => question.Id;
}
