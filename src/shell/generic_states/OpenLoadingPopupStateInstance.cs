/*
 * Opens the shared loading popup with authored content and schedules the move to the next sibling
 * through MoveOnAfter.
 */
using Orvelle.States;
using Stage;

namespace General.States;

public class OpenLoadingPopupState : AbstractStateSceneData
{
    /// <summary>Seconds.</summary>
    public float DelaySwitchNextState;

    public Sprite? DebugProjectLogo;
    public string? DebugTitle;
    public string? DebugMessage;
    /// <summary>
    /// Off leaves the popup open after the exit, for a following state to use or close.
    /// </summary>
    public bool CloseLoadingOnDispose;
}

/// <summary>Shows the loading popup with fixed texts, and moves on to its next sibling after a delay.</summary>
public class OpenLoadingPopupStateInstance : AbstractStateInstanceWithSceneData<OpenLoadingPopupState>
{
    public OpenLoadingPopupStateInstance()
    {
        if (GetSharedData<SharedPopups>().LoadingUI is { } popup)
        {
            popup.OpenWithoutDelay();
            popup.SetLogo(SceneData.DebugProjectLogo);
            popup.SetTitle(SceneData.DebugTitle, localized: false);
            popup.SetMessage(SceneData.DebugMessage, localized: false);
            if (SceneData.CloseLoadingOnDispose)
                AtExit(popup.Close);
        }

        // Outside the popup check, so the sequence goes on even where there is no loading popup.
        this.MoveOnAfter(SceneData.DelaySwitchNextState);
    }
}
