using FirstReview.UI;
using Orvelle.UI;
using Services.Datas;
using Stage;

namespace FirstReview.States;

public abstract class AbstractAskReviewState<TUi> : AbstractUserInterfaceStateSceneData<TUi> where TUi : class, IAskReviewUI
{
    /// <summary>The questionnaire.</summary>
    public required SceneObject NextState;

    public required SceneObject SkipState;

    /// <summary>Where a skip goes without an active project, or with one that has no 3D bundle.</summary>
    public required SceneObject NoBundleState;
}

/// <summary>Offers the questionnaire of one context, and passes itself by when the project asks nothing of it.</summary>
public abstract class AbstractAskReviewStateInstance<TUi, TSceneData> : AbstractUserInterfaceStateInstance<TUi, TSceneData>
    where TUi : class, IAskReviewUI
    where TSceneData : AbstractAskReviewState<TUi>
{
    protected readonly SessionData sessionData = GetSharedData<SessionData>();

    protected AbstractAskReviewStateInstance()
    {
        mainUI.AskNext += OnAskNext;
        mainUI.AskSkip += OnAskSkip;
        AtExit(() =>
        {
            mainUI.AskNext -= OnAskNext;
            mainUI.AskSkip -= OnAskSkip;
        });
        if (IsAnswered || !ProjectQuestions().Any(question => question.Context == Context))
            OnAskSkip();
    }

    protected abstract QuestionContext Context { get; }

    /// <summary>Nothing is left to ask of this context.</summary>
    protected virtual bool IsAnswered => false;

    /// <summary>The project's questions as the session knows them. An id that is blank or unknown is passed over.</summary>
    protected IEnumerable<Question> ProjectQuestions() => (sessionData.Project?.Questions ?? [])
        .Select(id => id?.Id?.Trim())
        .Where(id => !string.IsNullOrEmpty(id))
        .Select(id => sessionData.Questions.GetValueOrDefault(id!))
        .OfType<Question>();

    protected void OnAskNext() => ChangeState(SceneData.NextState);

    protected void OnAskSkip() =>
        ChangeState(sessionData.Project?.Bundle3d is not null ? SceneData.SkipState : SceneData.NoBundleState);
}
