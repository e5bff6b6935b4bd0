/*
 * Asks the notice once, on construction, with an empty answer handler, so nothing waits for the
 * reply; without a message popup nothing is shown.
 */
using General.States;
using General.UI;
using Orvelle.States;

namespace XR.ArSession;

public class ArDisclaimerState : AbstractStateSceneData;

/// <summary>Shows the AR safety notice, and stays.</summary>
public class ArDisclaimerStateInstance : AbstractStateInstanceWithSceneData<ArDisclaimerState>
{
    public ArDisclaimerStateInstance()
    {
        if (GetSharedData<SharedPopups>().MessageUI is { } popup)
            this.Ask(popup.WithTerms("AR/Disclaimer/Title", "AR/Disclaimer/Message"), onValid: () => { });
    }
}
