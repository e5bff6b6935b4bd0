using Services.Datas;
using Stage;

namespace Review.Survey.UI;

/// <summary>The forms that a screen can show, and which kind of question takes which.</summary>
public sealed class FormTemplates
{
    public SceneObject TemplateYesNo = null!;
    public SceneObject TemplateMultipleChoice = null!;
    public SceneObject TemplateOneChoice = null!;
    public SceneObject TemplateSelectField = null!;
    public SceneObject TemplateInputField = null!;
    public SceneObject TemplateSimpleRate = null!;
    public SceneObject TemplateMultiRate = null!;

    /// <summary>The account's screens have none.</summary>
    public SceneObject? TemplateEmotionalLite;

    public SceneObject? GetQuestionTemplate(Question question) => question.Type switch
    {
        QuestionType.MultipleChoice => TemplateMultipleChoice,
        QuestionType.YesNo => TemplateYesNo,
        QuestionType.OneChoice => question.DisplayMode == QuestionDisplay.ComboBox ? TemplateSelectField : TemplateOneChoice,
        QuestionType.InputField => TemplateInputField,
        QuestionType.SimpleRate => TemplateSimpleRate,
        QuestionType.MultiRate => TemplateMultiRate,
        QuestionType.SelectField => TemplateSelectField,
        QuestionType.EmotionalLite => TemplateEmotionalLite,
        _ => null,
    };

    /// <summary>A new form that shows the question, or null when its kind has none. Destroy its object to remove it.</summary>
    public AbstractForm? CreateForm(Question question, Transform container)
    {
        var form = GetQuestionTemplate(question)?.Instantiate(container).GetComponent<AbstractForm>();
        form?.SetQuestion(question);
        return form;
    }
}
