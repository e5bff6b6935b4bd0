using Services.Datas;
using ServicesLocal.Datas;
using FormAnswer = Review.Survey.Answer;

namespace Review.States;

public class UploadAccountSurveyState : AbstractUploadAnswersState;

/// <summary>Merges the answers about the account into those that it holds when they are sent, and sends them all.</summary>
public class UploadAccountSurveyStateInstance : AbstractUploadAnswersStateInstance<UploadAccountSurveyState>
{
    protected readonly Services.Service service = GetSharedData<SharedUrls>().service;
    protected readonly List<Answer> accountAnswers;

    public UploadAccountSurveyStateInstance()
    {
        accountAnswers = [.. Parameters.Get<IEnumerable<FormAnswer?>>("Answers").OfType<FormAnswer>()
            .Where(answer => answer.questionContext == QuestionContext.Account)
            .Select(answer => answer.ToRecord())];
        Upload(accountAnswers.Count > 0 ? new UnsentItem { Kind = UnsentKind.MergedAccountAnswers, Answers = accountAnswers } : null);
    }

    /// <summary>The stored answers in their order, each replaced by a new one to its question, then the other new ones.</summary>
    public static List<Answer> Merge(IEnumerable<Answer> stored, List<Answer> given)
    {
        var merged = stored.Select(old => given.Find(answer => answer.Question == old.Question) ?? old).ToList();
        merged.AddRange(given.Where(answer => !merged.Contains(answer)));
        return merged;
    }
}
