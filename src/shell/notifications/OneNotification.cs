/*
 * Runs one toast from display to destruction. DisplayNotification sets the clock, texts and
 * colours, then OnUpdate fills the loader and calls Hide once the time is up. Hide may also come
 * earlier from the owner; either way the animation component is asked to hide, and the object is
 * destroyed when it is disabled.
 */
using General;
using Orvelle.Animations;
using Orvelle.UI;
using Stage;
using Stage.UI;

namespace Notifications.UI;

/// <summary>A toast. It hides when its time is up and destroys its object once that is inactive.</summary>
public class OneNotification : Component
{
    // Names of colour presets; an empty one keeps the template's colour.
    public string errorColor = "", infoColor = "", warningColor = "", confirmColor = "";

    /// <summary>Fills as the toast's time passes.</summary>
    public Image displayLoader = null!;

    public TextGraphic message = null!;

    private AbstractAnimatedActive? animatedActive;
    private float startTime;
    private float lifeTime = 3;
    /// <summary>
    /// Stops OnUpdate from calling Hide again on each frame while the toast is on its way out.
    /// </summary>
    private bool isGettingHide;

    public string GetColor(NotificationType type) => type switch
    {
        NotificationType.Confirm => confirmColor,
        NotificationType.Warning => warningColor,
        NotificationType.Error => errorColor,
        _ => infoColor,
    };

    public void DisplayNotification(NotificationType type, string message, float lifeTime, bool localized)
    {
        (startTime, isGettingHide, this.lifeTime) = (Time.Now, false, lifeTime);
        displayLoader.FillAmount = 0;
        // The text and the loader share the preset's colour.
        if (GetColor(type) is { Length: > 0 } preset)
            this.message.Color = displayLoader.Color = UserInterfaceConfig.GetColor(preset);

        this.message.SetText(message, localized);
        animatedActive = GetComponent<AbstractAnimatedActive>();
        animatedActive?.Show();
    }

    public void Hide()
    {
        isGettingHide = true;
        animatedActive?.Hide();
    }

    protected override void OnUpdate()
    {
        // With a lifetime of 3, the loader stands at 0.5 after 1.5 seconds; the clamp holds it at
        // 1 while the toast hides.
        displayLoader.FillAmount = Maths.Clamp01((Time.Now - startTime) / lifeTime);
        if (!isGettingHide && Time.Now - startTime > lifeTime)
            Hide();
    }

    protected override void OnDisabled() => SceneObject.Destroy();
}
