using Orvelle.Animations;
using Orvelle.UI;
using Answer = Review.Survey.Answer;
using Question = Review.Survey.Question;
using Review.Survey.UI;
using Services.Datas;
using Stage;
using Stage.UI;

namespace Review.UI;

public interface ISurveyUI : IUserInterface
{
    /// <summary>An answer is ready. It is null for a question that has no form, which is passed without one.</summary>
    event Action<Answer?>? AskNext;

    /// <summary>Next was pressed while the answer is not valid.</summary>
    event Action? AskNextWhileError;

    event Action<QuestionType>? AskHelp;

    /// <summary>The user asks to leave the survey, whose answers are then not sent.</summary>
    event Action? AskLeave;

    /// <summary>Shows the way out, where there is one.</summary>
    void SetLeaveAvailable(bool isAvailable);

    void SetQuestion(Question? question);

    void SetStep(int step, int stepCount);
}

/// <summary>Shows the question under way in the form that its type takes.</summary>
public class SurveyUI : UserInterface, ISurveyUI
{
    public Label Title = null!;
    public Label Step = null!;
    public Button NextButton = null!;

    /// <summary>What goes with the next button where a question has none, so that its room goes too; else the button alone.</summary>
    public SceneObject? NextPart;

    public Button? HelpButton;

    /// <summary>Leaves the survey; on the screens that have one.</summary>
    public Button? LeaveButton;

    /// <summary>Folds the panel away, down to <see cref="FoldedPart"/>, and back.</summary>
    public Button? HideButton;

    public RectTransform? ArrowHide;
    public TranslateAnimation? VisibilityAnimation;

    /// <summary>The panel that folds, and its part that stays in view.</summary>
    public RectTransform? FoldedPanel;

    public RectTransform? FoldedPart;

    public bool isHidden;
    public Transform QuestionContainer = null!;
    public FormTemplates templates = null!;

    [NotAuthored] public Question? question;
    [NotAuthored] public SceneObject? templateInstance;
    [NotAuthored] public AbstractForm? currentForm;

    private Vector2 shownSize;

    public event Action<Answer?>? AskNext;

    public event Action? AskNextWhileError;

    public event Action<QuestionType>? AskHelp;

    public event Action? AskLeave;

    public void SetLeaveAvailable(bool isAvailable) => LeaveButton?.SceneObject.SetActive(isAvailable);

    public SceneObject? GetQuestionTemplate(Question question) => templates.GetQuestionTemplate(question);

    /// <summary>The same question shown anew, as after a change of language, keeps what the user had entered in it.</summary>
    public void SetQuestion(Question? question)
    {
        var entered = question is not null && ReferenceEquals(question, this.question) ? currentForm?.GetAnswer()?.ToRecord() : null;
        this.question = question;
        templateInstance?.Destroy();
        (templateInstance, currentForm) = (null, null);
        if (question is null)
            return;

        Title.Text = question.Title;
        (NextPart ?? NextButton.SceneObject).SetActive(question.Type != QuestionType.YesNo);
        if (GetQuestionTemplate(question) is not { } template)
        {
            Log.Error($"Can't find suitable template for given question of type {question.Type} ({question.Semantic})");
            return;
        }

        templateInstance = template.Instantiate(QuestionContainer);
        currentForm = templateInstance.GetComponent<AbstractForm>()!;
        currentForm.ForCallAnswer += ForceCallAnswer;
        currentForm.SetQuestion(question.Clone());
        if (entered is not null)
            currentForm.SetAnswer(Answer.FromRecord(entered, question.Context));
    }

    public void SetStep(int step, int stepCount) => Step.Text = $"{step} / {stepCount}";

    public void ForceCallAnswer(Answer answer)
    {
        if (string.IsNullOrEmpty(answer.QuestionId))
            answer.QuestionId = question?.Id;

        answer.questionContext = question?.Context ?? answer.questionContext;
        AskNext?.Invoke(answer);
    }

    protected override void OnAwake()
    {
        BindButtonToAction(NextButton, OnNext);
        if (HelpButton is not null)
            BindButtonToAction(HelpButton, () => AskHelp?.Invoke(question?.Type ?? QuestionType.Unknown));
        if (HideButton is not null)
            BindButtonToAction(HideButton, OnHide);
        if (LeaveButton is not null)
            BindButtonToAction(LeaveButton, () => AskLeave?.Invoke());
    }

    private void OnNext()
    {
        // A question of a type that has no form could never be passed, and the answers before it would never be sent.
        if (currentForm is null && question is not null)
        {
            AskNext?.Invoke(null);
            return;
        }

        if (currentForm?.IsValid() != true)
        {
            AskNextWhileError?.Invoke();
            return;
        }

        var answer = currentForm.GetAnswer();
        if (answer is not null && string.IsNullOrEmpty(answer.QuestionId))
            (answer.QuestionId, answer.questionContext) = (question?.Id, question?.Context ?? answer.questionContext);

        AskNext?.Invoke(answer);
    }

    /// <summary>A new size of the window unfolds the panel: what it keeps in view was measured for the old one.</summary>
    protected override void OnRectChanged()
    {
        var size = ((RectTransform)Transform).Rect.Size;
        if (size == shownSize)
            return;

        shownSize = size;
        if (isHidden)
            OnHide();
    }

    private void OnHide()
    {
        isHidden = !isHidden;
        Slide();
        ArrowHide?.LocalRotation = Quaternion.Euler(0, 0, isHidden ? -90 : 90);
    }

    private void Slide()
    {
        if (VisibilityAnimation is null)
            return;

        if (isHidden)
            VisibilityAnimation.offset = new Vector2(0, -FoldDistance());
        VisibilityAnimation.StartAnimation(isReversed: isHidden);
    }

    /// <summary>
    /// How far down the panel goes for only its folded part to stay in view, at the bottom of the screen. The part holds its own
    /// room below: any further room would show the top of what it hides.
    /// </summary>
    private float FoldDistance()
    {
        if (FoldedPart is null)
            return 0;

        var space = (RectTransform)Transform;
        return FoldedPart.RectIn(space).YMin - space.Rect.YMin;
    }
}
