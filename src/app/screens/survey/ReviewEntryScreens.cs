/*
 * Builds three full-page screens in the Screens band and hands their controls to the fields of the
 * UI classes. The two prompts share one layout and differ in icon and in the prefix of their
 * texts: "FirstReview/Account" leads to "FirstReview/Account/Title" and
 * "FirstReview/Account/Message", while the button texts are common to both. In that layout the
 * page is built before the first focus is attached, since building it is what assigns the answer
 * button that receives the focus.
 */
using Agorion.App.Theme;
using FirstReview.Account.UI;
using FirstReview.Project.UI;
using FirstReview.UI;
using Stage;
using static Agorion.App.Widgets.Kit;

namespace Agorion.App.Screens;

/// <summary>The prompts before the questionnaires, and the project's introduction before its model.</summary>
public static class ReviewEntryScreens
{
    private const float PictureHeight = 200;

    public static AskAccountReviewUI AskAccount() => NewScreen<AskAccountReviewUI>(Stacking.Screens,
        ui => Prompt(ui, IconKind.AccountOutline, "FirstReview/Account"));

    public static AskProjectReviewUI AskProject() => NewScreen<AskProjectReviewUI>(Stacking.Screens,
        ui => Prompt(ui, IconKind.CommentQuestionOutline, "FirstReview/Project"));

    public static ProjectInfoUI Introduction() => NewScreen<ProjectInfoUI>(Stacking.Screens, ui =>
    {
        // An aspect of 2 makes this texture 384 by 192.
        ui.DefaultPicture = Artwork.Placeholder(IconKind.CityVariantOutline, aspect: 2);
        // The notice about a missing model starts hidden, while the view modes start as they were
        // built; both are handed to the UI class so that it can switch them.
        return FormPage(
            TopBar(IconButton(IconKind.ArrowLeft, out ui.BackButton).Named("Common/Back")),
            Picture(out ui.ProjectPicture, out ui.pictureRatio).Height(PictureHeight),
            Title(out ui.Title).Named("ProjectName"),
            Body(out ui.Body),
            ProjectScreens.ViewModes().Get(out ui.Has3dObject),
            Notice(IconKind.CubeOffOutline, Palette.Info, "ProjectPresentation/NoModel").Get(out ui.NoModelPart).Hidden(),
            Actions(PrimaryButton("FirstReview/Info/Next", out ui.NextButton, IconKind.CubeScan)));
    });

    /// <summary>Asked as a dialog would be: Enter answers, and Escape is "Not now".</summary>
    private static SceneObject Prompt(AskReviewUI ui, IconKind icon, string terms) => FormPage(
            null,
            Center(IconDisc(icon, Palette.Primary)),
            Title($"{terms}/Title").Centered(),
            Body($"{terms}/Message").Centered(),
            Actions(
                SecondaryButton("FirstReview/Skip", out ui.SkipButton).Cancels(),
                PrimaryButton("FirstReview/Answer", out ui.NextButton, IconKind.ChevronRight)))
        .With(new FirstFocus { Control = ui.NextButton, MarksFocus = true });
}
