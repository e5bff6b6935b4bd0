using System.Reactive.Disposables;
using System.Reactive.Linq;
using General.States;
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
/// sent again at once, since going on loses it.
/// </summary>
public abstract class AbstractUploadPointsStateInstance<T> : AbstractWaitProjectStateInstance<T> where T : AbstractWaitProjectState
{
    protected readonly ViewpointSurvey? survey;
    protected readonly SharedTerrainMaps sharedTerrainMaps = GetSharedData<SharedTerrainMaps>();
    protected readonly MapRenderer? mapRenderer;
    protected readonly SharedModel sharedModel = GetSharedData<SharedModel>();

    private readonly SerialDisposable sending = new();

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
    }

    /// <summary>Keeps the item, off the frame loop, before it is sent.</summary>
    private void KeepAndSend(string owner, UnsentItem item) =>
        sending.Disposable = UnsentStore.TryKeepRx(owner, item).Subscribe(kept =>
            sending.Disposable = GetSharedData<SharedUrls>().service.SendRx(sessionData, owner, item)
                .Subscribe(_ => { }, error => OnError(error, kept, () => KeepAndSend(owner, item)), () =>
                {
                    OnUploaded();
                    ChangeState(NextState);
                }));

    private void OnError(Exception error, bool kept, Action sendAgain)
    {
        Log.Exception(error);
        if (kept)
        {
            NotificationUtility.SendNotification(NotificationType.Warning, KeptMessageTerm);
            ChangeState(NextState);
            return;
        }

        this.AskToSendAgain(waitUI, NotSentTitleTerm, NotKeptMessageTerm, () =>
        {
            waitUI.Reopen(WaitMessage);
            sendAgain();
        }, goOn: () =>
        {
            Log.Warning("The user went on without the placed points, which could not be sent nor kept");
            LostParts.Note(sessionData.Project?.Id);
            ChangeState(NextState);
        });
    }
}
