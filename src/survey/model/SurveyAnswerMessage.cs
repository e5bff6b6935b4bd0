using Orvelle.States;
using Review.Survey;

namespace Review.Messages;

/// <summary>Hands the answer to the question under way to the survey's driver.</summary>
public class SurveyAnswerMessage(Answer? answer) : AbstractStateMessage
{
    /// <summary>Null when the question was skipped, or answered by another flow.</summary>
    public readonly Answer? answer = answer;
}
