/*
 * Shows the picture of a 360-degree image or video and lets the user choose between turning it by
 * sensors and by finger. A click only raises Camera360ModeWanted; SetCamera360Mode is what brings
 * the toggles in line with a mode. The switching mode decides which toggles are seen, and the
 * click handlers are attached and removed as the screen opens and closes.
 */
using Medias;
using Orvelle.UI.Components;
using Stage;

namespace Orvelle.MediasViewer.Default;

/// <summary>Shows a panorama camera's picture, with toggles for what turns it. They answer only while the screen is open.</summary>
public abstract class AbstractDefaultRoundMediaPlayerUserInterface : AbstractPictureUserInterface, IRoundMediaPlayerUserInterface
{
    public Camera360SwitchingMode camera360SwitchingMode;
    public AnimatorDrivenToggle sensorsToggle = null!;
    public AnimatorDrivenToggle fingersToggle = null!;

    public event Action<Camera360OrientationMode>? Camera360ModeWanted;

    public Camera360SwitchingMode Camera360SwitchingMode => camera360SwitchingMode;

    public Vector2 RenderTextureSize => Screen.Size;

    private bool IsManual => camera360SwitchingMode == Camera360SwitchingMode.Manual;

    public void SetCamera360Mode(Camera360OrientationMode mode)
    {
        // Outside Manual both toggles are switched off, whatever the mode.
        Switch(sensorsToggle, IsManual && mode == Camera360OrientationMode.Sensors);
        Switch(fingersToggle, IsManual && mode == Camera360OrientationMode.Finger);
        // Here the sensors toggle serves as the way back from finger mode, so it is hidden while
        // the sensors are already in charge.
        if (camera360SwitchingMode == Camera360SwitchingMode.SemiAutomatic)
            sensorsToggle.SetVisibility(mode == Camera360OrientationMode.Finger);
    }

    public override void Open()
    {
        base.Open();
        // In SemiAutomatic this hides the sensors toggle too, until SetCamera360Mode is next
        // called with Finger.
        sensorsToggle.SetVisibility(IsManual);
        fingersToggle.SetVisibility(IsManual);
    }

    protected override void OnTurningOpened()
    {
        base.OnTurningOpened();
        // Each handler added here must be removed in OnTurningClosed, or a reopened screen would
        // raise the event twice for one click.
        sensorsToggle.Click += OnSensorsClick;
        fingersToggle.Click += OnFingersClick;
    }

    protected override void OnTurningClosed()
    {
        base.OnTurningClosed();
        sensorsToggle.Click -= OnSensorsClick;
        fingersToggle.Click -= OnFingersClick;
    }

    private static void Switch(AnimatorDrivenToggle toggle, bool on) => (on ? (Action)toggle.On : toggle.Off)();

    private void OnSensorsClick() => Camera360ModeWanted?.Invoke(Camera360OrientationMode.Sensors);

    private void OnFingersClick() => Camera360ModeWanted?.Invoke(Camera360OrientationMode.Finger);
}

public class DefaultRoundImageMediaPlayerUserInterface : AbstractDefaultRoundMediaPlayerUserInterface, IRoundImageMediaPlayerUserInterface
{
    public void SetMedia(RoundImageMedia media, Texture? texture) => Show(texture);
}

public class DefaultRoundVideoMediaPlayerUserInterface : AbstractDefaultRoundMediaPlayerUserInterface, IRoundVideoMediaPlayerUserInterface
{
    public void SetMedia(RoundVideoMedia media, Texture? texture) => Show(texture);
}
