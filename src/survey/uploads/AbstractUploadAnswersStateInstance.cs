using System.Reactive.Disposables;
using Agorion.Client;
using General.States;
using General.UI;
using Notifications;
using Services.Datas;
using ServicesLocal.Datas;
using Stage;

namespace Review.States;

public abstract class AbstractUploadAnswersState : AbstractWaitProjectState
{
    /// <summary>Where the flow goes once the answers are sent, or once the user goes on without sending them.</summary>
    public required SceneObject NextState;
}

/// <summary>
/// Sends a survey's answers in requests that run one after the other. They are kept in the user's own file until the back end
/// has them: when one fails, the user chooses between sending them again, from the request that failed, and going on, in which
/// case they are offered again later. Where the device could not keep them, the user is told that going on loses them.
/// </summary>
/// <remarks>
/// A request that is under way when the state exits still runs to its end and writes the session, and so do the ones after
/// it, but the state no longer reacts.
/// </remarks>
public abstract class AbstractUploadAnswersStateInstance<T> : AbstractWaitProjectStateInstance<T> where T : AbstractUploadAnswersState
{
    public const string KeptTerm = "Review/Upload/KeptMessage";
    public const string NotSentTitleTerm = "Review/Upload/NotSentTitle";
    public const string NotSentTerm = "Review/Upload/NotSentMessage";
    public const string NotKeptTerm = "Review/Upload/NotKeptMessage";

    private readonly SerialDisposable sending = new();
    private IReadOnlyList<UnsentItem> items = [];
    private bool isCancelOffered;

    /// <summary>Whether the items are in the user's file, so that going on loses nothing.</summary>
    private Keeping keeping = Keeping.Kept;

    private bool isKept => keeping.IsKept;

    /// <summary>The request under way.</summary>
    private int index;

    protected override string WaitMessageTerm => "Loading/Survey/UploadMessage";

    protected bool IsEntered => !Disposables.IsDisposed;

    /// <summary>The account that the answers belong to, and that alone may send them.</summary>
    protected string? Owner => sessionData.Account?.Id;

    /// <summary>Keeps the items as one survey's, and starts sending them. No item at all goes on at once.</summary>
    protected void Upload(params IEnumerable<UnsentItem?> items)
    {
        this.items = [.. items.OfType<UnsentItem>()];

        // Kept parts of the same survey have a group already, which the new ones join.
        var group = this.items.Select(item => item.Group).FirstOrDefault(kept => kept is not "") ?? Guid.NewGuid().ToString("N");
        foreach (var item in this.items)
        {
            item.Group = item.Group is "" ? group : item.Group;
            item.ProjectId ??= sessionData.Project?.Id;
        }

        if (this.items.Count == 0)
        {
            SendFrom(0);
            return;
        }

        // Kept before anything is sent, off the frame loop.
        Disposables.Add(sending);
        sending.Disposable = UnsentStore.TryKeepRx(Owner, this.items).Subscribe(kept =>
        {
            keeping = kept;
            SendFrom(0);
        });
    }

    /// <summary>Sends items that are kept already.</summary>
    protected void Send(IReadOnlyList<UnsentItem> items)
    {
        this.items = items;
        SendFrom(0);
    }

    /// <summary>
    /// Lets the user leave a long wait, counted from now. The state no longer hears the request under way, which runs on to its
    /// end and keeps the send lock until then (<see cref="UnsentStore.SendOnceRx"/>); what is not sent stays kept, and a send
    /// of it again waits for that request, and finds what it delivered.
    /// </summary>
    protected void OfferToStopWaiting()
    {
        if (!isCancelOffered)
            Disposables.Add(sending);
        isCancelOffered = true;
        OfferCancel(Leave);
    }

    /// <summary>Not before the answers are kept, which tells whether going on loses them.</summary>
    protected override bool OffersCancelAtEntry => false;

    protected override void Leave()
    {
        sending.Disposable = null;
        if (!isKept)
        {
            Log.Info("The user stopped waiting for the answers to be sent, which could not be kept");
            AskToSendAgain(left: true);
            return;
        }

        Log.Info("The user stopped waiting for the answers to be sent; they are kept");
        NotificationUtility.SendNotification(NotificationType.Warning, KeptTerm);
        GoOn();
    }

    protected void GoOn() => ChangeState(SceneData.NextState);

    /// <summary>Shows the wait again after a question, with its message and, after a while, its Cancel.</summary>
    protected void Reopen()
    {
        waitUI.Reopen(WaitMessage);
        OfferToStopWaiting();
    }

    private void SendFrom(int index)
    {
        this.index = index;
        if (index == items.Count)
        {
            if (index > 0)
                Log.Info("Survey uploaded");
            if (IsEntered)
                GoOn();
            return;
        }

        if (!isCancelOffered)
            OfferToStopWaiting();
        var service = GetSharedData<SharedUrls>().service;
        sending.Disposable = service.SendRx(sessionData, Owner ?? "", items[index])
            .Subscribe(_ => { }, OnFailed, () => SendFrom(index + 1));
    }

    private void OnFailed(Exception error)
    {
        // The back end's errors have been logged on their way.
        if (error is not ApiException)
            Log.Exception(error);
        else
            Log.Warning($"The answers were not sent: {error.Message}");
        if (!IsEntered)
            return;

        AskToSendAgain();
    }

    /// <summary>
    /// From the request that failed, or that the user stopped waiting for. What could not be kept is kept first, if it now can
    /// be.
    /// </summary>
    /// <param name="left">The user stopped waiting: the request may still arrive, so it is not said to have failed.</param>
    private void AskToSendAgain(bool left = false)
    {
        var (title, message) = left
            ? (SendAgainPopup.MayArriveTitleTerm, keeping.NotKept(SendAgainPopup.MayArriveTerm))
            : (NotSentTitleTerm, isKept ? NotSentTerm : keeping.NotKept(NotKeptTerm));
        this.AskToSendAgain(waitUI, title, message, () =>
        {
            Reopen();
            if (isKept)
            {
                SendFrom(index);
                return;
            }

            sending.Disposable = UnsentStore.TryKeepRx(Owner, [.. items.Skip(index)]).Subscribe(kept =>
            {
                keeping = kept;
                SendFrom(index);
            });
        }, goOn: () =>
        {
            if (!isKept)
            {
                Log.Warning("The user went on without the answers, which could not be sent nor kept");
                LostParts.Note(sessionData.Project?.Id);
            }

            GoOn();
        });
    }
}
