using System.Reactive;
using Agorion.Client;
using General.States;
using General.UI;
using Notifications;
using Stage;

namespace Review.States;

public abstract class AbstractUploadAnswersState : AbstractWaitProjectState
{
    /// <summary>Where the flow goes once the answers are sent, or once the user goes on without sending them.</summary>
    public required SceneObject NextState;
}

/// <summary>
/// Sends a survey's answers in requests that run one after the other. When one fails, the answers are kept and the user
/// chooses between sending them again, from the request that failed, and going on without them.
/// </summary>
/// <remarks>
/// A request that is under way when the state exits still runs to its end and writes the session, and so do the ones after
/// it, but the state no longer reacts.
/// </remarks>
public abstract class AbstractUploadAnswersStateInstance<T> : AbstractWaitProjectStateInstance<T> where T : AbstractUploadAnswersState
{
    private IReadOnlyList<Func<IObservable<Unit>>> requests = [];

    protected override string WaitMessageTerm => "Loading/Survey/UploadMessage";

    protected bool IsEntered => !Disposables.IsDisposed;

    /// <summary>Starts the upload. No request at all goes on at once.</summary>
    protected void Upload(params IEnumerable<Func<IObservable<Unit>>?> requests)
    {
        this.requests = [.. requests.OfType<Func<IObservable<Unit>>>()];
        SendFrom(0);
    }

    protected void GoOn() => ChangeState(SceneData.NextState);

    private void SendFrom(int index)
    {
        if (index == requests.Count)
        {
            if (index > 0)
                Log.Info("Survey uploaded");
            if (IsEntered)
                GoOn();
            return;
        }

        IObservable<Unit> request;
        try
        {
            request = requests[index]();
        }
        catch (Exception error)
        {
            OnFailed(index, error);
            return;
        }

        request.Subscribe(_ => { }, error => OnFailed(index, error), () => SendFrom(index + 1));
    }

    private void OnFailed(int index, Exception error)
    {
        // The back end's errors have been logged on their way.
        if (error is not ApiException)
            Log.Exception(error);
        else
            Log.Warning($"The answers were not sent: {error.Message}");
        if (!IsEntered)
            return;

        if (GetSharedData<SharedPopups>().ConfirmUI is not { } popup)
        {
            NotificationUtility.SendNotification(NotificationType.Error, "Review/Upload/NotSentMessage");
            GoOn();
            return;
        }

        waitUI?.Close();
        this.Ask(popup.WithTerms("Review/Upload/NotSentTitle", "Review/Upload/NotSentMessage"), onValid: () =>
        {
            waitUI?.OpenWithoutDelay();
            SendFrom(index);
        }, onDecline: GoOn);
    }
}
