using System.Globalization;
using System.Reactive.Linq;
using Analytics;
using General.States;
using General.UI;
using MainMenu.Messages;
using MainMenu.UI;
using ModelView.Messages;
using Orvelle.UI;
using Review.UI;
using Services;
using Services.Datas;
using ServicesLocal.Datas;
using ServicesLocal.Messages;
using Stage;

namespace Review.States;

public class FinishReviewState : AbstractUserInterfaceStateSceneData<IFinishReviewUI>
{
    /// <summary>Back to exploring the model.</summary>
    public required SceneObject ExploreModel;
}

/// <summary>
/// The end of a review. It files the project among the user's own, and shows the way to its details when the project's phase
/// allows it or once the user has answered enough of its surveys. Every way out ends the survey, which gives the model view its
/// controls back.
/// </summary>
public class FinishReviewStateInstance : AbstractUserInterfaceStateInstance<IFinishReviewUI, FinishReviewState>
{
    public const string MinSurveyCountSetting = "MinSurveyCountBeforeDetails";
    public const string CreditsTitleTerm = "MainMenu/Credits";
    public const string CreditsTerm = "MainMenu/CreditsText";

    private const PhasingFlags OpenPhases = PhasingFlags.Study | PhasingFlags.Communication | PhasingFlags.Monitoring;

    private readonly SessionData sessionData;

    public FinishReviewStateInstance()
    {
        sessionData = GetSharedData<SessionData>();
        EngineAnalyticsUtility.SendCurrentQuestionEvent(sessionData, "picture_review", "complete");
        if (sessionData.Project is { } project)
            SendMessage(new AddProject(project));

        mainUI.AskSeeMore += OnAskSeeMore;
        mainUI.AskExplore += OnAskExplore;
        mainUI.AskConsultations += OnAskConsultations;
        mainUI.AskHome += OnAskHome;
        mainUI.AskCredits += OnAskCredits;
        AtExit(() =>
        {
            mainUI.AskSeeMore -= OnAskSeeMore;
            mainUI.AskExplore -= OnAskExplore;
            mainUI.AskConsultations -= OnAskConsultations;
            mainUI.AskHome -= OnAskHome;
            mainUI.AskCredits -= OnAskCredits;
        });

        mainUI.SetMediasVisibility(false);
        mainUI.SetUnsent(
            UnsentStore.Load(sessionData.Account?.Id).Exists(item => item.ProjectId == sessionData.Project?.Id),
            LostParts.Take(sessionData.Project?.Id));
        var service = GetSharedData<SharedUrls>().service;
        Disposables.Add(IsDetailsAvailable(service, sessionData.Project, sessionData.Account?.Id)
            .Subscribe(mainUI.SetMediasVisibility, error => Log.Warning($"The project's details stay hidden: {error.Message}")));
    }

    /// <summary>
    /// True when the project's phase opens its details, or when the account owns at least as many of the project's viewpoint
    /// surveys as the back end's threshold asks; an unreadable threshold counts as 0. Paging stops once the threshold is met.
    /// </summary>
    public static IObservable<bool> IsDetailsAvailable(Service service, Project? project, string? accountId)
    {
        if (project is not null && (project.Phasing & OpenPhases) != 0)
            return Observable.Return(true);

        return service.CollectRx(() => service.Setting.GetByKeySettingCollectionAsync(MinSurveyCountSetting))
            .LastAsync()
            .SelectMany(setting =>
            {
                int threshold = ReadThreshold(setting.Retrive().Value);
                if (threshold <= 0)
                    return Observable.Return(true);

                return service.CountRx(
                        page => service.ViewpointSurvey.GetViewpointSurveyCollectionAsync(project?.Id, accountId, page), threshold)
                    .Select(count => count >= threshold);
            });
    }

    /// <summary>A decimal integer with an optional sign and white space around it; anything else is 0.</summary>
    public static int ReadThreshold(string? text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
            CultureInfo.InvariantCulture, out int value) ? value : 0;

    private void OnAskSeeMore() => LeaveBy(MenuId.ProjectDetail);

    private void OnAskConsultations() => LeaveBy(MenuId.Consultations);

    // Over this screen, which stays: the view must not come alive under it.
    private void OnAskCredits()
    {
        if (GetSharedData<SharedPopups>().MessageUI is { } popup)
            this.Ask(popup.WithTerms(CreditsTitleTerm, CreditsTerm), onValid: () => { });
    }

    // The home map is the menu's Map item, not its Home.
    private void OnAskHome() => LeaveBy(MenuId.Map);

    private void OnAskExplore()
    {
        ChangeState(SceneData.ExploreModel);
        Broadcast(new OutSurveyMessage());
    }

    private void LeaveBy(MenuId item)
    {
        SendMessage(new AskMenuClick(item));
        Broadcast(new OutSurveyMessage());
    }
}
