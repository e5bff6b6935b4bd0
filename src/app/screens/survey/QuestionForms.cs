/*
 * Builds the form templates that SurveyScreens hands to the survey, one for each kind of question.
 * Template makes a form and a builder around it; the builder's widgets write their components into
 * the form's fields through out parameters, and the finished object then receives the form itself.
 * The account's set is the base, and the survey's set adds one more kind to it. The private
 * helpers build the parts that several kinds share, such as rating rows, scale ends and numbered
 * marks.
 */
using Agorion.App.Theme;
using Orvelle.UI.Components;
using Review.Survey.UI;
using Services.Datas;
using Stage;
using Stage.UI;
using static Agorion.App.Widgets.Kit;

namespace Agorion.App.Screens;

/// <summary>The templates of the question forms. Their copies go into a column.</summary>
public static class QuestionForms
{
    /// <summary>
    /// Top of the rating slider, which starts at 0; Marks takes its numbers from the slider, so
    /// they follow a change here.
    /// </summary>
    private const int TopRating = 5;
    private const int TopFeeling = 5;

    public static FormTemplates ForSurvey()
    {
        // ForAccount makes a new set on each call, so the form added below does not reach the
        // account's own set.
        var templates = ForAccount();
        templates.TemplateEmotionalLite = Template<EmotionalLiteForm>(form =>
            Column(FeelingScale(out form.toggleGroup0), FeelingScale(out form.toggleGroup1)).Spaced(Gap.L));
        return templates;
    }

    public static FormTemplates ForAccount() => new()
    {
        TemplateYesNo = Template<YesNoForm>(form => Actions(
            AnswerButton("Survey/Form/Yes", IconKind.Check, out form.YesButton).Get(out form.YesButtonLabel),
            AnswerButton("Survey/Form/No", IconKind.Close, out form.NoButton).Get(out form.NoButtonLabel))),
        TemplateMultipleChoice = Template<MultipleChoiceForm>(form =>
            Choices(form, "Survey/Form/ChooseSeveral", () => Checkbox("", out Toggle _))),
        TemplateOneChoice = Template<MultipleChoiceForm>(form =>
            Choices(form, "Survey/Form/ChooseOne", () => Radio("", out Toggle _))
                .With(form.Group = new ToggleGroup { AllowAllOff = true })),
        TemplateSelectField = Template<SelectionForm>(form =>
            Column(SuggestField("", out form.dropdown, hint: "Survey/Form/SelectHint").Named("AnswerField"))),
        TemplateInputField = Template<InputForm>(form =>
            Column(TextArea("", out form.input, hint: "Survey/Form/InputHint").Named("AnswerField"))),
        TemplateSimpleRate = Template<RateForm>(form => RatingRow(form).Containing(ScaleEnds(form))),
        TemplateMultiRate = Template<MultiRatedForm>(form =>
        {
            // The inner row is RatingRow without scale ends, because the column below shows them
            // once above all rows. The container starts empty.
            form.templates = [new(QuestionDisplay.Line, Template<RateForm>(RatingRow))];
            return Column(ScaleEnds(form), Column().Get(out form.Container)).Spaced(Gap.S);
        }),
    };

    private static SceneObject Template<T>(Func<T, SceneObject> content) where T : AbstractForm, new()
    {
        // The builder captures this one form. Content must run before the form is attached, as it
        // fills the form's references; the object is named after the type, for instance
        // "YesNoForm".
        var form = new T();
        return SceneObject.Template(() => content(form).Named(typeof(T).Name).With(form));
    }

    private static SceneObject Choices(MultipleChoiceForm form, string hint, Func<SceneObject> item)
    {
        // The item is only a template here; the column handed out as Container starts without any
        // choices.
        form.RadioTemplate = SceneObject.Template(item);
        return Column(Caption(hint), Column().Spaced(0).Get(out form.Container)).Spaced(Gap.XS);
    }

    /// <summary>A button that stays filled while the toggle beside it is on.</summary>
    private static SceneObject AnswerButton(string term, IconKind icon, out Button button)
    {
        // Shares the object with the button. The kit's AsControl adds an animator only for a
        // control that is not itself a Selectable, so the toggle gets one here, with the
        // controller that matches its type.
        var toggle = new AnimatorDrivenToggle();
        var widget = SecondaryButton(term, out button, icon)
            .With(new Animator { Controller = Controllers.For(toggle) }).With(toggle);
        // Icon and text of a secondary button are in Primary, the very colour that the ground
        // takes while on, so they switch to Surface to stay legible. The parts are found by name,
        // so renaming them in the kit would leave them unswitched.
        foreach (var part in widget.Transform.Children.Where(child => child.Name is "Icon" or "Text"))
            widget.WhenOn(part.SceneObject, Palette.Surface);

        return widget.WhenOn(widget, Palette.Primary);
    }

    /// <summary>
    /// Arguments are evaluated from left to right: SliderField has to come before Marks, which
    /// reads the range of the slider it assigned.
    /// </summary>
    private static SceneObject RatingRow(RateForm form) => Column(
        Strong(out form.label),
        SliderField(out form.slider, 0, TopRating, wholeNumbers: true),
        Marks(form.slider)).Spaced(0);

    private static SceneObject ScaleEnds(AbstractRatingForm form) =>
        Ends(Caption(out form.minLabel), Caption(out form.maxLabel)).Get(out form.headerLabels);

    private static SceneObject Ends(SceneObject low, SceneObject high) =>
        Row(low.Grow(), high.Grow().Change<Label>(label => label.Alignment = TextAlignment.Right)).Padded(0, Gap.XS);

    /// <summary>A number under each stop of a slider but the first, which stands for no answer.</summary>
    private static SceneObject Marks(Slider slider)
    {
        // Each mark has the same fixed width and the spacers between them share the rest, which
        // spaces the marks evenly. A slider from 0 to 5 gives "?", 1, 2, 3, 4, 5 with five
        // spacers.
        var row = Row(Mark("?")).Spaced(0);
        for (float value = slider.MinValue + 1; value <= slider.MaxValue; value++)
            row.Containing(Spacer(), Mark($"{value}"));

        return row;

        static SceneObject Mark(string text) =>
            Caption().Change<Label>(label => label.Text = text).Centered().Width(Metrics.IconSize);
    }

    private static SceneObject FeelingScale(out EmotionalToggleGroup scale)
    {
        scale = new EmotionalToggleGroup { colorGradient0 = Palette.Line, colorGradient1 = Palette.Primary };
        var slider = SliderField(out scale.sliderInt, EmotionalToggleGroup.Unanswered, TopFeeling, wholeNumbers: true);
        // The slider's own fill is hidden, and the image of the fill's parent is handed over as
        // the only one to take the gradient.
        var fill = scale.sliderInt.Fill!;
        fill.SceneObject.Hidden();
        scale.gradientImages = [fill.Parent!.SceneObject.Colored(Palette.Surface).GetComponent<Image>()!];

        // The user moves the slider that snaps; this one only holds the answer.
        scale.sliderFloat = new Slider { MinValue = EmotionalToggleGroup.Unanswered, MaxValue = TopFeeling };
        // The answer slider is hidden but still part of the object.
        return Column(
            Strong(out scale.label),
            slider,
            Marks(scale.sliderInt),
            Ends(Caption("Survey/Form/NotAtAll"), Caption("Survey/Form/VeryMuch")),
            Box("Answer", scale.sliderFloat).Hidden()).Spaced(0).With(scale);
    }
}
