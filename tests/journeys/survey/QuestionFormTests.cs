/*
 * Tests the survey's question forms on a bare stage, without starting the application. The
 * constructor builds one column on a layer, and Show creates a form in it from a fixed question
 * with three choices. The tests then click, type or set a stored answer, and compare what the form
 * gives back with the values expected in the order of the full list.
 */
using Agorion.App;
using Agorion.App.Screens;
using Agorion.App.Theme;
using Agorion.App.Widgets;
using Orvelle.UI.Components;
using Review.Survey.UI;
using Services.Datas;
using Stage;
using Stage.UI;
using Answer = Review.Survey.Answer;
using Question = Review.Survey.Question;

namespace Agorion.Journeys;

public sealed class QuestionFormTests : IDisposable
{
    private readonly StageDriver stage = new();
    private readonly FormTemplates templates = QuestionForms.ForSurvey();
    private readonly Transform container;

    public QuestionFormTests()
    {
        Localizer.Load(typeof(AgorionApp).Assembly);
        // Get fills column inside the lambda, so container can take it only after Build has run.
        Transform column = null!;
        SceneObject.Build(() => Kit.Layer("Forms", Stacking.Screens, Kit.UiEvents(),
            Kit.FormPage(null, Kit.Column().Get(out column))));
        container = column;
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Shuffling_moves_only_choices_of_equal_order()
    {
        // The keys are positions in this list. Sorted by order, key 1 comes first and key 3 last,
        // while keys 0 and 2 share order 2 and may swap: 1023 or 1203.
        var choices = new[] { 2, 1, 2, 3 }.Select(order => new QuestionChoice { Order = order }).ToList();
        // The fixed seed makes the thirty draws repeatable, and both orders must turn up among
        // them.
        Rng.Seed(1);

        var orders = Enumerable.Range(0, 30)
            .Select(_ => string.Concat(Question.GetValues(choices, true).Select(c => c.OriginalKey)));

        Assert.Equal(["1023", "1203"], orders.Distinct().Order());
        // Without shuffling the list keeps its own sequence, and Order is not applied.
        Assert.Equal([0, 1, 2, 3], Question.GetValues(choices, false).Select(choice => choice.OriginalKey));
    }

    /// <summary>
    /// The text follows the display, C before B, while the values follow A, B, C, with -1 for the
    /// inactive A. With one choice allowed, the click on C replaces B.
    /// </summary>
    [Theory]
    [InlineData(QuestionType.MultipleChoice, "C|B", new[] { -1f, 1, 1 })]
    [InlineData(QuestionType.OneChoice, "C", new[] { -1f, 0, 1 })]
    public void A_list_answers_in_the_order_of_the_full_list(QuestionType type, string text, float[] values)
    {
        var form = Show(type);
        Assert.False(form.IsValid());

        stage.Click("B");
        stage.Click("C");

        Assert.Equal(text, form.GetAnswer()!.Value);
        Assert.Equal(values, form.GetAnswer()!.SelectedValues!);
    }

    /// <summary>
    /// The inactive A gives -1 whatever was stored, and a stored -1 for the active B becomes 0.
    /// Missing entries are filled with 0, or -5 on the emotional scale, and leave the form invalid.
    /// Ratings become whole numbers, 4.5 and 3.5 both giving 4, but the emotional scale keeps -4.9.
    /// </summary>
    [Theory]
    [InlineData(QuestionType.MultipleChoice, new[] { 1f, -1, 1 }, new[] { -1f, 0, 1 }, true)]
    [InlineData(QuestionType.MultipleChoice, new[] { 1f }, new[] { -1f, 0, 0 }, false)]
    [InlineData(QuestionType.MultiRate, new[] { -1f, 3, 4.5f }, new[] { -1f, 3, 4 }, true)]
    [InlineData(QuestionType.MultiRate, new[] { 2f, 3 }, new[] { -1f, 3, 0 }, false)]
    [InlineData(QuestionType.SimpleRate, new[] { 3.5f }, new[] { 4f }, true)]
    [InlineData(QuestionType.SimpleRate, new float[0], new[] { 0f }, false)]
    [InlineData(QuestionType.EmotionalLite, new[] { -4.9f, 0 }, new[] { -4.9f, 0 }, true)]
    [InlineData(QuestionType.EmotionalLite, new[] { 2f }, new[] { 2f, -5 }, false)]
    public void A_stored_answer_is_shown_as_far_as_it_goes(QuestionType type, float[] stored, float[] shown, bool isValid)
    {
        var form = Show(type);

        form.SetAnswer(new Answer { SelectedValues = [.. stored] });
        stage.Step(2);

        Assert.Equal(shown, Answer.GetChoices(form.GetAnswer()!));
        Assert.Equal(isValid, form.IsValid());
    }

    [Fact]
    public void A_stored_yes_is_shown_and_can_be_changed_to_no()
    {
        var form = (YesNoForm)Show(QuestionType.YesNo);
        Answer? given = null;
        form.ForCallAnswer += answer => given = answer;
        form.SetAnswer(new Answer { SelectedValues = [1] });
        stage.Advance(0.5f);
        Assert.Equal(Palette.Primary.r, form.YesButton.GetComponent<Image>()!.Color.r, tolerance: 0.001f);
        // The stored yes is only displayed. The form's answer comes through ForCallAnswer, on the
        // click below.
        Assert.False(form.IsValid());

        stage.Click("B");
        stage.Advance(0.5f);

        Assert.Equal(("q", QuestionContext.Account, 0), (given!.QuestionId, given.questionContext, given.SelectedId));
        Assert.True(form.YesButton.GetComponent<AnimatorDrivenToggle>()!.IsOff(false));
    }

    /// <summary>
    /// The first Tab reaches the slider shown first, which is C for MultiRate: one step gives it 1,
    /// and two steps give B 2. The emotional sliders start at -5, so the same keys lead to -4 and
    /// -3.
    /// </summary>
    [Theory]
    [InlineData(QuestionType.MultiRate, new[] { -1f, 2, 1 })]
    [InlineData(QuestionType.EmotionalLite, new[] { -4f, -3 })]
    public void Sliders_are_worked_by_keyboard(QuestionType type, float[] values)
    {
        var form = Show(type);

        foreach (var key in new[] { Key.Tab, Key.RightArrow, Key.Tab, Key.RightArrow, Key.RightArrow })
            stage.Press(key);

        Assert.Equal(values, form.GetAnswer()!.SelectedValues!);
    }

    /// <summary>
    /// C is shown first and has index 0, so B has 1. The inactive A is not among the options: its
    /// text is kept, but the index is -1.
    /// </summary>
    [Theory]
    [InlineData("B", 1)]
    [InlineData("A", -1)]
    public void A_combo_box_answers_with_the_index_in_display_order(string typed, int index)
    {
        var form = Show(QuestionType.SelectField);

        stage.Fill("AnswerField", typed);

        Assert.Equal((typed, index), (form.GetAnswer()!.Value, form.GetAnswer()!.SelectedId));
    }

    /// <summary>A question with the choices A (inactive), B and C, which is shown as C, B.</summary>
    private AbstractForm Show(QuestionType type)
    {
        // The choices are randomized, yet C stays ahead of B because their orders differ, and only
        // equal orders are shuffled.
        var record = new Services.Datas.Question
        {
            Id = "q",
            Type = type,
            Context = QuestionContext.Account,
            RandomizeAnswers = true,
            Choices =
                [new() { Text = new("A"), IsActive = false }, new() { Text = new("B"), Order = 2 }, new() { Text = new("C") }],
        };
        var form = templates.CreateForm(new Question(record), container)!;
        stage.Step(2);
        return form;
    }
}
