using System.Reactive.Disposables;
using System.Reactive.Linq;
using General.States;
using General.UI;
using Model.States;
using Notifications;
using Services.Datas;
using ServicesLocal.Datas;
using Stage;
using Stage.Maps;
using TerrainMaps;

namespace Review.States;

/// <summary>
/// What the two uploads of placed points share: the model's collision shapes are live while the state is entered, and the
/// survey under way gets one field updated. The flow goes on whatever the outcome, since the driver awaits it; what is not
/// sent stays kept in the user's own file, and goes again with the answers. What the device could not keep is offered to be
/// sent again at once, since going on loses it. A long wait can be left with its Cancel or Escape, as after a failure.
/// </summary>
public abstract class AbstractUploadPointsStateInstance<T> : AbstractWaitProjectStateInstance<T> where T : AbstractWaitProjectState
{
    protected readonly ViewpointSurvey? survey;
    protected readonly SharedTerrainMaps sharedTerrainMaps = GetSharedData<SharedTerrainMaps>();
    protected readonly MapRenderer? mapRenderer;
    protected readonly SharedModel sharedModel = GetSharedData<SharedModel>();

    private readonly SerialDisposable sending = new();

    /// <summary>Whether the points are in the user's file, so that going on loses nothing; not before the keep says so.</summary>
    private Keeping keeping;

    private bool isKept => keeping.IsKept;

    protected AbstractUploadPointsStateInstance()
    {
        survey = sessionData.ViewpointSurvey;
        mapRenderer = sharedTerrainMaps.mapRenderer;
        if (sharedModel.CollidersRoot is { } colliders)
        {
            colliders.SetActive(true);
            AtExit(() => colliders.SetActive(false));
        }
    }

    protected abstract SceneObject NextState { get; }

    /// <summary>Nothing could be cast, so nothing is sent.</summary>
    protected abstract string ErrorTerm { get; }

    /// <summary>The points could not be sent, and are kept.</summary>
    protected abstract string KeptMessageTerm { get; }

    /// <summary>The title of the question whether to send again what could not be kept.</summary>
    protected abstract string NotSentTitleTerm { get; }

    /// <summary>The points could be neither sent nor kept.</summary>
    protected abstract string NotKeptMessageTerm { get; }

    /// <summary>The points to put into the survey, in their field of the item; null: nothing worth sending.</summary>
    protected abstract UnsentItem? Convert(ViewpointSurvey survey);

    protected virtual void OnUploaded() { }

    /// <summary>Taken over by the way out of <see cref="Upload"/> once the points are on their way; before, nothing is sent.</summary>
    protected override void Leave() => ChangeState(NextState);

    /// <summary>Call it from the derived constructor, once the parameters are read.</summary>
    protected void Upload()
    {
        if (survey?.Id is not { } id)
        {
            ChangeState(NextState);
            return;
        }

        if (Convert(survey) is not { } item)
        {
            NotificationUtility.SendNotification(NotificationType.Warning, ErrorTerm);
            ChangeState(NextState);
            return;
        }

        // Kept until the back end has them, in the group of what else of this survey is kept, so that it is offered as one.
        var owner = sessionData.Account?.Id ?? "";
        (item.Kind, item.SurveyId, item.ProjectId) = (UnsentKind.ViewpointPoints, id, sessionData.Project?.Id);
        item.Group = UnsentStore.GroupOf(owner, id) ?? Guid.NewGuid().ToString("N");
        Disposables.Add(sending);
        KeepAndSend(owner, item);

        // Leaving stops hearing the request, which runs on and keeps the send lock; kept points go again with the answers.
        OfferCancel(() =>
        {
            sending.Disposable = null;
            Log.Info($"The user stopped waiting for the placed points to be sent{(isKept ? "; they are kept" : ", which could not be kept")}");
            OnNotSent(() => KeepAndSend(owner, item), left: true);
        });
    }

    /// <summary>Keeps the item, off the frame loop, before it is sent.</summary>
    private void KeepAndSend(string owner, UnsentItem item) =>
        sending.Disposable = UnsentStore.TryKeepRx(owner, item).Subscribe(kept =>
        {
            keeping = kept;
            sending.Disposable = GetSharedData<SharedUrls>().service.SendRx(sessionData, owner, item)
                .Subscribe(_ => { }, error => OnError(error, () => KeepAndSend(owner, item)), () =>
                {
                    OnUploaded();
                    ChangeState(NextState);
                });
        });

    private void OnError(Exception error, Action sendAgain)
    {
        Log.Exception(error);
        OnNotSent(sendAgain);
    }

    /// <summary>After a failure, or a wait that the user left: kept points go on with a word, others are offered again.</summary>
    /// <param name="left">The user stopped waiting: the request may still arrive, so it is not said to have failed.</param>
    private void OnNotSent(Action sendAgain, bool left = false)
    {
        if (isKept)
        {
            NotificationUtility.SendNotification(NotificationType.Warning, KeptMessageTerm);
            ChangeState(NextState);
            return;
        }

        var (title, message) = left
            ? (SendAgainPopup.MayArriveTitleTerm, keeping.NotKept(SendAgainPopup.MayArriveTerm))
            : (NotSentTitleTerm, keeping.NotKept(NotKeptMessageTerm));
        this.AskToSendAgain(waitUI, title, message, () =>
        {
            waitUI.Reopen(WaitMessage);
            waitUI?.OfferCancel(PopupUiUtility.CancelDelaySeconds);
            sendAgain();
        }, goOn: () =>
        {
            Log.Warning("The user went on without the placed points, which could not be sent nor kept");
            LostParts.Note(sessionData.Project?.Id);
            ChangeState(NextState);
        });
    }
}
