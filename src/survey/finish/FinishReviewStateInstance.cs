using System.Globalization;
using System.Reactive.Disposables;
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

    // The state stays, so that the view does not come alive under the credits; its card makes way for them, one dialog at a time.
    private void OnAskCredits()
    {
        if (GetSharedData<SharedPopups>().MessageUI is not { } popup)
            return;

        mainUI.Close();
        this.Ask(popup.WithTerms(CreditsTitleTerm, CreditsTerm), onValid: mainUI.Open);
    }

    // The home map is the menu's Map item, not its Home.
    private void OnAskHome() => LeaveBy(MenuId.Map);

    private void OnAskExplore()
    {
        ChangeState(SceneData.ExploreModel);
        Broadcast(new OutSurveyMessage());
    }

    /// <summary>
    /// The model view asks before it is left. While it asks, this card makes way for its question, and comes back if the user
    /// stays; the survey ends only once the user has chosen to go.
    /// </summary>
    private void LeaveBy(MenuId item)
    {
        var confirmation = GetSharedData<SharedPopups>().ConfirmUI;
        var answer = new CompositeDisposable();

        // Heard before the menu hears it, while this state is still there to answer.
        if (confirmation is not null)
        {
            answer.Add(confirmation.AskValidRx().Subscribe(_ => Leave()));
            answer.Add(confirmation.AskCancelRx().Merge(confirmation.AskBackRx()).Subscribe(_ => Stay()));
        }

        SendMessage(new AskMenuClick(item));
        if (confirmation?.IsOpened(includeTransition: true) == true)
        {
            Disposables.Add(answer);
            mainUI.Close();
        }
        else
        {
            Leave();
        }

        void Leave()
        {
            answer.Dispose();
            Broadcast(new OutSurveyMessage());
        }

        void Stay()
        {
            answer.Dispose();
            mainUI.Open();
        }
    }
}
