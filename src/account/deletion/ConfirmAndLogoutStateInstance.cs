using Analytics;
using General.States;
using General.UI;
using Orvelle.States;
using Services.Datas;
using Stage;

namespace AppUser.States;

public class ConfirmAndLogoutState : AbstractStateSceneData
{
    public required SceneObject NextState;

    /// <summary>The middle of the popup's terms.</summary>
    public string LocalisationSection = "";
}

/// <summary>Acknowledges a request for deletion, and reports it. Despite its name it logs nobody out.</summary>
public class ConfirmAndLogoutStateInstance : AbstractStateInstanceWithSceneData<ConfirmAndLogoutState>
{
    public ConfirmAndLogoutStateInstance()
    {
        EngineAnalyticsUtility.SendAccountEvent(GetSharedData<SessionData>(), "delete");
        string terms = $"Account/{SceneData.LocalisationSection}/Confirm";
        if (GetSharedData<SharedPopups>().SmallMessageUI is { } popup)
            this.Ask(popup.WithTerms($"{terms}/Title", $"{terms}/Message"), OnAskCloseMessage);
        else
            OnAskCloseMessage();
    }

    private void OnAskCloseMessage() => ChangeState(SceneData.NextState);
}
