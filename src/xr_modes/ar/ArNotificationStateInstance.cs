using System.Reactive.Linq;
using General.States;
using General.UI;
using TakePicture.message;
using ModelView.Messages;
using Orvelle.States;
using Orvelle.UI;
using Services.Datas;
using Stage;
using XR.ArSession;

namespace XR;

public class ArNotificationState : AbstractStateSceneData
{
    /// <summary>Seconds between two looks at the camera's pose.</summary>
    public float sampling = 1;

    /// <summary>Seconds of stillness before the question.</summary>
    public float duration = 30;

    /// <summary>Seconds of silence after a no.</summary>
    public float cooldown = 180;

    /// <summary>Metres: two poses closer than this are the same place.</summary>
    public float distance = 1;

    /// <summary>Degrees: and turned by less than this, the same view.</summary>
    public float angle = 20;
}

/// <summary>
/// Offers to take a picture once the phone has been held still on this view for a while. Time under a dialog, a panel, the mini
/// map or a review does not count, and a change of view mode ends the offer.
/// </summary>
public class ArNotificationStateInstance : AbstractStateInstanceWithSceneData<ArNotificationState>
{
    private readonly XrSharedData sharedArGps = GetSharedData<XrSharedData>();
    private readonly SharedPopups sharedPopups = GetSharedData<SharedPopups>();
    private readonly ViewModeSharedData viewModeSharedData = GetSharedData<ViewModeSharedData>();
    private IDisposable? popup;
    private IDisposable? watch;

    /// <summary>Set once another view mode is chosen: a cool-down that runs out then starts no new watch.</summary>
    private bool isLeaving;

    public ArNotificationStateInstance()
    {
        AtExit(() => watch?.Dispose());
        ReceiveMessage<SwitchModelViewStarted>(_ => StopOffering());

        // Its picture would start a review, which a survey that is not open does not take.
        if (GetSharedData<SessionData>().Project?.IsSurveyShut() != true)
            Listen();
    }

    /// <summary>Whether two poses are closer than the limits in place and in turn.</summary>
    public bool Approximately(Pose a, Pose b)
    {
        float dot = Quaternion.Dot(a.rotation, b.rotation);
        float degrees = dot > 0.999999f ? 0 : 2 * MathF.Acos(MathF.Min(MathF.Abs(dot), 1)) * 57.29578f;
        return Vector3.Distance(a.position, b.position) < SceneData.distance && degrees < SceneData.angle;
    }

    private void Listen()
    {
        watch?.Dispose();
        if (isLeaving)
            return;

        var still = new Queue<(Pose Pose, float Time)>();
        watch = sharedArGps.slam.Sample(TimeSpan.FromSeconds(SceneData.sampling), MainThread.Scheduler)
            .Select(pose => (Pose: pose, Time: Time.Now))
            .Subscribe(sample =>
            {
                if (!IsViewInSight())
                {
                    still.Clear();
                    return;
                }

                still.Enqueue(sample);
                while (!Approximately(still.Peek().Pose, sample.Pose))
                    still.Dequeue();
                if (sample.Time - still.Peek().Time > SceneData.duration)
                {
                    watch?.Dispose();
                    ShowPopup();
                }
            });
    }

    /// <summary>Whether the user sees the view itself, with nothing over it: no popup, and no panel such as the list of modes.</summary>
    private bool IsViewInSight() => viewModeSharedData.isActive && !sharedPopups.IsAnyOpen() && !IViewCover.IsAnyOverView();

    /// <summary>The view stays on screen under the next mode's notice, but is no longer the one to take a picture of.</summary>
    private void StopOffering()
    {
        isLeaving = true;
        watch?.Dispose();
        popup?.Dispose();
        popup = null;
    }

    private void ShowPopup()
    {
        if (sharedPopups.ConfirmUI is not { } confirm)
        {
            Log.Warning("sharedPopups.ConfirmUI is null");
            return;
        }

        confirm.WithTerms("AR/Notification/Title", "AR/Notification/Question");
        var handle = confirm.OpenRx();
        popup = handle;
        Disposables.Add(handle);
        // The popup's cancel button declines as well as its back button.
        handle.Add(confirm.AskBackRx().Merge(confirm.AskCancelRx()).Subscribe(_ => OnAskCancel()));
        handle.Add(confirm.AskValidRx().Subscribe(_ => OnAskConfirm()));
    }

    private void OnAskCancel()
    {
        popup?.Dispose();
        popup = null;
        Disposables.Add(Observable.Timer(TimeSpan.FromSeconds(SceneData.cooldown), MainThread.Scheduler).Subscribe(_ => Listen()));
    }

    private void OnAskConfirm()
    {
        popup?.Dispose();
        popup = null;
        Disposables.Add(Observable.Timer(TimeSpan.FromSeconds(1), MainThread.Scheduler).Subscribe(_ =>
        {
            Broadcast(new TakePictureMessage());
            ChangeState(ChangeStatePosition.NextSibling);
        }));
    }
}
