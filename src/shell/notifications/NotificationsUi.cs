/*
 * Makes one copy of a template for each notification and keeps the copies in a list so that they
 * can be hidden together. Each toast times and destroys itself, so the list can hold dead ones
 * until the next clearing.
 */
using Orvelle.UI;
using Stage;

namespace Notifications.UI;

public interface INotificationsUi : IUserInterface
{
    void SetNotificationDispalyDuration(float lifeTime);

    void AddNotification(NotificationType type, string message, bool localized);

    void ClearNotifications();
}

/// <summary>Stacks toasts in the order of their arrival.</summary>
public class NotificationsUi : UserInterface, INotificationsUi
{
    public Transform notificationContainer = null!;
    public OneNotification notificationTemplate = null!;

    private readonly List<OneNotification> notifications = [];
    /// <summary>
    /// Read when a toast is added, so a change leaves those already on screen as they are.
    /// </summary>
    private float displayDuration = 3;

    public void SetNotificationDispalyDuration(float lifeTime) => displayDuration = lifeTime;

    public void AddNotification(NotificationType type, string message, bool localized)
    {
        var toast = notificationTemplate.Instantiate(notificationContainer);
        // OnAwake turns the template off, so its copy is turned on here.
        toast.SceneObject.SetActive(true);
        toast.DisplayNotification(type, message, displayDuration, localized);
        notifications.Add(toast);
    }

    public void ClearNotifications()
    {
        // Toasts that ran out have destroyed their objects, and must go before Hide is called on
        // the rest.
        notifications.RemoveAll(toast => !toast.IsAlive());
        notifications.ForEach(toast => toast.Hide());
    }

    protected override void OnAwake() => notificationTemplate.SceneObject.SetActive(false);

    protected override void OnClose() => ClearNotifications();
}
