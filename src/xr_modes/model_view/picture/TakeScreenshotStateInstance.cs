/*
 * Asks for a capture of the full screen on entry, then waits for one of two events. Success passes
 * the texture to the next state as a parameter; failure leads to the error state, through a popup
 * if there is one.
 */
using General.States;
using General.UI;
using Orvelle.States;
using Stage;
using Stage.UI;

namespace TakePicture.States;

public class TakeScreenshotState : AbstractStateSceneData
{
    public required SceneObject ErrorState;

    /// <summary>A <see cref="PictureMasterStateInstance"/> or a state below one, since somebody must own the picture.</summary>
    public required SceneObject NextState;

    public required ScreenCapture ScreenshotProcessor;
}

/// <summary>Captures the whole window.</summary>
public class TakeScreenshotStateInstance : AbstractStateInstanceWithSceneData<TakeScreenshotState>
{
    public TakeScreenshotStateInstance()
    {
        // Attached before the capture is asked for, so that even an immediate result is heard.
        ScreenCapture.Failed += OnError;
        ScreenCapture.Captured += OnScreenShot;
        AtExit(() =>
        {
            ScreenCapture.Failed -= OnError;
            ScreenCapture.Captured -= OnScreenShot;
        });
        SceneData.ScreenshotProcessor.Capture(new Rect(0, 0, Screen.Width, Screen.Height));
    }

    /// <summary>
    /// The receiving state reads the texture under this same key, and destroys it at its own exit.
    /// </summary>
    private void OnScreenShot(Texture2D texture) =>
        ChangeState(SceneData.NextState, StateChange.Parameters.Add(PictureMasterStateInstance.Screenshot, texture));

    private void OnError(string error)
    {
        if (GetSharedData<SharedPopups>().SmallErrorUI is not { } popup)
        {
            OnAskErrorBack();
            return;
        }

        string? message = Localizer.Translate("Error/Screenshot");
        popup.SetTitle("Error/DefaultTitle", localized: true);
        // Development builds add the raw error on a second line. The text is already translated,
        // hence not localized again.
        popup.SetMessage(Application.IsDevelopment ? $"{message}\n{error}" : message, localized: false);
        this.Ask(popup, OnAskErrorBack);
    }

    private void OnAskErrorBack() => ChangeState(SceneData.ErrorState);
}
