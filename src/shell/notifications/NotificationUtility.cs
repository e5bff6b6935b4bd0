using Stage;

namespace Notifications;

public enum NotificationType
{
    Info,
    Confirm,
    Warning,
    Error,
}

public static class NotificationUtility
{
    static NotificationUtility() => ProcessState.OnReset(() => AddNotificationEvent = null);

    public delegate void AddNotification(NotificationType type, string message, bool localized);

    public static event AddNotification? AddNotificationEvent;

    /// <summary>Raises a toast, from the main thread. It is dropped while no state displays toasts.</summary>
    /// <param name="Localized">Whether <paramref name="message"/> is a term.</param>
    public static void SendNotification(NotificationType type, string message, bool Localized = true) =>
        AddNotificationEvent?.Invoke(type, message, Localized);
}
