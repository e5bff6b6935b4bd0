/*
 * Shows a setting's title and text in the shared message popup and goes to the next state once it
 * is closed, or at once if there is no popup. The setting must arrive as the parameter that
 * DownloadSettingStateInstance adds.
 */
using System.Reactive.Disposables;
using Explore.States;
using General.States;
using General.UI;
using Orvelle.States;
using Services.Datas;
using Stage;

namespace Launcher.States;

public class DisplaySettingState : AbstractStateSceneData
{
    public required SceneObject NextState;
}

/// <summary>Shows the title and text of the setting it was given: the server's notice.</summary>
public class DisplaySettingStateInstance : AbstractStateInstanceWithSceneData<DisplaySettingState>
{
    public DisplaySettingStateInstance()
    {
        var setting = Parameters.Get<Setting>(DownloadSettingStateInstance.SettingParameter);
        if (GetSharedData<SharedPopups>().MessageUI is not { } popup)
        {
            OnAskClose();
            return;
        }

        popup.SetPicto(null);
        // Server text is shown as it is, not looked up as a translation term.
        popup.SetTitle(setting.Title, localized: false);
        popup.SetMessage(setting.Text, localized: false);
        // Tied to the disposal of the question, so map gestures come back however it ends.
        this.Ask(popup, OnAskClose).Add(Disposable.Create(() => Broadcast(new EnableMapGesture(true))));
        Broadcast(new EnableMapGesture(false));
    }

    private void OnAskClose() => ChangeState(SceneData.NextState);
}
