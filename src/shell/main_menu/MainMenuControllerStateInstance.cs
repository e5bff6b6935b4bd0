/*
 * Holds the top level of the menu's state machine and is driven by messages alone.
 * ChangeMainMenuAccess selects the opened or closed state. UpdateConfiguration passes the haptics
 * choice on as a broadcast and sets the rendering quality for the whole application.
 */
using Accessibility.Messages;
using MainMenu.Messages;
using Orvelle.States;
using Stage;

namespace MainMenu.States;

public class MainMenuControllerState : AbstractStateSceneData
{
    public required SceneObject OpenedState;
    public required SceneObject ClosedState;
}

/// <summary>The root of the menu's machine: offers or withdraws the menu, and applies the quality and feedback choices.</summary>
public class MainMenuControllerStateInstance : AbstractStateInstanceWithSceneData<MainMenuControllerState>
{
    /// <summary>
    /// Taken before this state changes the rate, so that it can be put back: with a start value of
    /// 60, reducing sets 25 and the next full setting returns to 60.
    /// </summary>
    private readonly int defaultFrameRate = Application.TargetFrameRate;

    public MainMenuControllerStateInstance()
    {
        ReceiveMessage<ChangeMainMenuAccess>(OnChangeMainMenuAccess);
        ReceiveMessage<UpdateConfiguration>(OnUpdateConfiguration);
    }

    private void OnChangeMainMenuAccess(ChangeMainMenuAccess message) =>
        ChangeState(message.AskOpen ? SceneData.OpenedState : SceneData.ClosedState);

    private void OnUpdateConfiguration(UpdateConfiguration message)
    {
        ApplyHaptics(message.EnableHapticsFeedback);
        SetQualitySettings(message.ReduceQuality);
    }

    private void ApplyHaptics(bool enableHaptics) => Broadcast(new ChangeHapticsVisibility(enableHaptics));

    /// <summary>
    /// Every setting is written for both choices, so switching back needs no record of the earlier
    /// values; only the frame rate returns to what was found at the start. A setting added here
    /// needs both values too.
    /// </summary>
    private void SetQualitySettings(bool reduce)
    {
        QualitySettings.AntiAliasing = reduce ? 0 : 2;
        QualitySettings.PixelLightCount = reduce ? 1 : 4;
        QualitySettings.TextureLimit = reduce ? 1 : 0;
        QualitySettings.ShadowProjection = reduce ? ShadowProjection.CloseFit : ShadowProjection.StableFit;
        QualitySettings.ShadowResolution = reduce ? ShadowResolution.Medium : ShadowResolution.VeryHigh;
        QualitySettings.Shadows = ShadowQuality.Off;
        Application.TargetFrameRate = reduce ? 25 : defaultFrameRate;
    }
}
