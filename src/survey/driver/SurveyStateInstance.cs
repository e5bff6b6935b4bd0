using Orvelle.States;
using Review.Messages;
using Review.SharedData;
using Answer = Review.Survey.Answer;
using Services.Datas;
using Stage;
using Stage.Streams;
using Question = Review.Survey.Question;

namespace Review.States;

public class SurveyState : AbstractStateSceneData
{
    /// <summary>Where the answers go once the last question is done. It reads them from "Answers".</summary>
    public required SceneObject UploadAnswersState;

    /// <summary>Whose questions this survey asks.</summary>
    public QuestionContext SurveyContext;

    /// <summary>Shows a question with its form.</summary>
    public required SceneObject questionState;

    public required SceneObject activitiesState;
    public required SceneObject landmarkState;
}

/// <summary>
/// Walks through the active project's questions of one context, and hands the answers to an upload. The states that show a
/// question lie below it, since it hears their answers only while it is entered; its first child must be an empty one.
/// </summary>
public class SurveyStateInstance : AbstractStateInstanceWithSceneData<SurveyState>
{
    protected readonly SessionData sessionData = GetSharedData<SessionData>();
    protected readonly SharedSurvey sharedSurvey = GetSharedData<SharedSurvey>();
    protected readonly List<Question> questions;
    protected readonly List<Answer> answers = [];

    public SurveyStateInstance()
    {
        questions = [.. sessionData.ProjectQuestions
            .Where(question => question.Context == SceneData.SurveyContext)
            .Select(question => new Question(question))];
        ReceiveMessage<SurveyAnswerMessage>(OnAnswer);
        sharedSurvey.index = -1;
        sharedSurvey.count = questions.Count;
        NextQuestion();
    }

    protected ReactiveProperty<Question?> rxQuestion => sharedSurvey.rxQuestion;

    protected void NextQuestion()
    {
        if (++sharedSurvey.index >= questions.Count)
        {
            SubmitSurvey();
            return;
        }

        // A flow that answers at once, as the skip state does, moves the survey on inside the change: its question then
        // stands, and this one is over.
        var (index, question) = (sharedSurvey.index, questions[sharedSurvey.index]);
        ChangeState(DisplayStateOf(question));
        if (sharedSurvey.index == index)
            rxQuestion.SetValueAndForceNotify(question);
    }

    /// <summary>A skip, or a question that another flow answered, adds nothing. Answers are never replaced.</summary>
    protected void OnAnswer(SurveyAnswerMessage message)
    {
        if (message.answer is { } answer)
            answers.Add(answer);

        NextQuestion();
    }

    protected void SubmitSurvey() => ChangeState(SceneData.UploadAnswersState, StateChange.Parameters.Add("Answers", answers));

    private SceneObject DisplayStateOf(Question question) => question.Semantic switch
    {
        QuestionSemantic.Landmark => SceneData.landmarkState,
        QuestionSemantic.Activity => SceneData.activitiesState,
        _ => SceneData.questionState,
    };
}
