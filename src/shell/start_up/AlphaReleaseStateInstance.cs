/*
 * Shows the early-access message at start-up and then goes to the configured next state. The
 * constructor does it all: it asks through the shared popup and leaves once that is answered, or
 * logs a line and leaves at once.
 */
using General.States;
using General.UI;
using Orvelle.States;
using Stage;

namespace AppVersion.States;

public class AlphaReleaseState : AbstractStateSceneData
{
    public required SceneObject NextState;
    public bool SkipOnEditor;
}

/// <summary>Tells the user that this is an early-access version.</summary>
public class AlphaReleaseStateInstance : AbstractStateInstanceWithSceneData<AlphaReleaseState>
{
    public AlphaReleaseStateInstance()
    {
        // Without a shared popup the start goes on, as no answer could come. SkipOnEditor counts
        // only in the editor.
        if (GetSharedData<SharedPopups>().MessageUI is { } popup && !(Application.IsEditor && SceneData.SkipOnEditor))
        {
            this.Ask(popup.WithTerms("Loading/EarlyAccess/Title", "Loading/EarlyAccess/Message"), LoadNext);
            return;
        }

        Log.Info("This application is on an early access version!");
        LoadNext();
    }

    private void LoadNext() => ChangeState(SceneData.NextState);
}
