using General.States;
using Notifications.UI;
using Orvelle.Navigation;
using Orvelle.UI;
using Stage;

namespace Notifications.States;

public class NotificationsState : AbstractUserInterfaceStateSceneData<INotificationsUi>
{
    /// <summary>Seconds.</summary>
    public float DisplayDuration = 3;
}

/// <summary>Shows toasts while it is entered, among them the one of what the device could not keep. A tap anywhere clears them.</summary>
public class NotificationsStateInstance : AbstractUserInterfaceStateInstance<INotificationsUi, NotificationsState>
{
    // The tap that caused a toast must not clear it.
    private const float GraceSeconds = 0.25f;

    private float lastNotificationSentTime;

    public NotificationsStateInstance()
    {
        NotificationUtility.AddNotificationEvent += OnAskNotification;
        AtExit(() => NotificationUtility.AddNotificationEvent -= OnAskNotification);
        Disposables.Add(UnkeptFilesNotice.Listen(GetSharedData<SharedPopups>()));
        Disposables.Add(TouchObservables.onFingerTap.Subscribe(OnFingerTap));
        mainUI.SetNotificationDispalyDuration(SceneData.DisplayDuration);
    }

    private void OnAskNotification(NotificationType type, string message, bool localized)
    {
        lastNotificationSentTime = Time.Now;
        mainUI.AddNotification(type, message, localized);
    }

    private void OnFingerTap(Finger finger)
    {
        if (Time.Now - lastNotificationSentTime >= GraceSeconds)
            mainUI.ClearNotifications();
    }
}
