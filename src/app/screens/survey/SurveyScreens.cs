using Agorion.App.Theme;
using Orvelle.Animations;
using Review.UI;
using Stage;
using Stage.UI;
using static Agorion.App.Widgets.Kit;

namespace Agorion.App.Screens;

/// <summary>The survey screen: a page of its own before the model, and a panel that folds away over it.</summary>
public static class SurveyScreens
{
    /// <summary>A page in the middle of the window.</summary>
    public static SurveyUI Questionnaire() => NewScreen<SurveyUI>(Stacking.Screens, ui => FormPage(
        TopBar(IconButton(IconKind.Close, out ui.LeaveButton).Named("Leave"), null, Help(ui)),
        Column(Step(ui), Title(ui)).Spaced(Gap.XS),
        Form(ui),
        Next(ui)));

    /// <summary>A panel over the 3D view, which folds down to its head so that the model can be seen whole.</summary>
    public static SurveyUI OverModel() => NewScreen<SurveyUI>(Stacking.Screens, ui =>
    {
        var fold = IconButton(IconKind.ChevronLeft, out ui.HideButton).Named("Fold");
        ui.ArrowHide = (RectTransform)fold.Transform.Children.First(child => child.Name == "Icon");
        ui.ArrowHide.LocalRotation = Quaternion.Euler(0, 0, 90);
        // The head keeps below it the room that the card leaves above it, so that folded it ends at the window's edge and no
        // line of the form peeks out under it.
        var header = Column(Header(Column(Step(ui), Title(ui).Lines(3)).Spaced(0), Help(ui), fold))
            .Padded(new Insets(0, 0, 0, Gap.S + Gap.XS)).Get(out ui.FoldedPart);
        var next = Next(ui);
        var sheet = Sheet(header, Form(ui), next);
        ui.NextPart = next.Transform.Parent!.SceneObject;
        sheet.Transform.GetChild(0).SceneObject.Get(out ui.FoldedPanel);
        ui.VisibilityAnimation = sheet.Add(new TranslateAnimation { AnimationSpeed = 12 });
        return sheet;
    });

    private static SceneObject Step(SurveyUI ui) => Caption(out ui.Step).Named("Step");

    private static SceneObject Help(SurveyUI ui) => IconButton(IconKind.HelpCircleOutline, out ui.HelpButton).Named("Help");

    private static SceneObject Title(SurveyUI ui) => Heading(out ui.Title).Named("Question");

    private static SceneObject Form(SurveyUI ui)
    {
        ui.templates = QuestionForms.ForSurvey();
        return Column().Named("Form").Get(out ui.QuestionContainer);
    }

    private static SceneObject Next(SurveyUI ui) =>
        Actions(PrimaryButton("Review/Survey/Next", out ui.NextButton, IconKind.ChevronRight)).Get(out ui.NextPart);
}
