/*
 * Builds the layer on which notifications appear, with one hidden toast as the template and the
 * column that holds it as the container. The returned screen object receives both, along with the
 * colours for each kind of message.
 */
using Agorion.App.Theme;
using Notifications.UI;
using Orvelle.Animations;
using Stage;
using Stage.UI;
using static Agorion.App.Widgets.Kit;

namespace Agorion.App.Screens;

public static class Toasts
{
    /// <summary>Always open, under the band of the corner buttons, and never in the pointer's way.</summary>
    public static NotificationsUi Build() => NewScreen<NotificationsUi>(Stacking.Toasts, ui =>
        Column(Column(Toast(out ui.notificationTemplate).Hidden()).Spaced(Gap.S).MaxWidth(Metrics.FormWidth).Get(out ui.notificationContainer))
            .Aligned(Alignment.TopCenter).Padded(new Insets(Gap.M, Metrics.MapBarHeight, Gap.M, 0)).ClickThrough());

    /// <summary>
    /// The out argument hands the component to the screen as its template, so changes here affect
    /// each toast made from it.
    /// </summary>
    private static SceneObject Toast(out OneNotification toast)
    {
        toast = new OneNotification
        {
            infoColor = Presets.ToastInfo,
            confirmColor = Presets.ToastConfirm,
            warningColor = Presets.ToastWarning,
            errorColor = Presets.ToastError,
        };
        // The fade speed is the inverse of the fade time: halving Metrics.FadeSeconds doubles it.
        return Column(Strong(out toast.message), ProgressBar(out toast.displayLoader).Height(Gap.XS))
            .Named("Toast").Spaced(Gap.S).Padded(Gap.M).Background(Palette.Surface, Metrics.ControlRadius).Floating()
            .With(new AnimatedActiveOpacity { AnimationSpeed = 3 / Metrics.FadeSeconds, ShowDelay = 0 })
            .With(toast);
    }
}
