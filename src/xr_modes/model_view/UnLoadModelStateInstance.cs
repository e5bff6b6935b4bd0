using General.States;
using Model;
using ModelView.Messages;
using Orvelle.States;
using Stage;

namespace ModelView.States;

public class UnLoadModelState : AbstractStateSceneData;

/// <summary>
/// Unloads the model behind the wait popup. Whoever hears that it is done changes state. Its wait offers no Cancel: a model
/// left half unloaded would stay in the next view.
/// </summary>
public class UnLoadModelStateInstance : AbstractStateInstanceWithSceneData<UnLoadModelState>
{
    public UnLoadModelStateInstance()
    {
        if (GetSharedData<SharedPopups>().WaitUI is { } popup)
        {
            popup.OpenWithoutDelay();
            popup.SetTitle("Loading/LoadingDefault", localized: true);
            popup.SetLogo((Texture?)null);
            AtExit(popup.Close);
        }

        // After a failed load there is nothing left, and nobody to answer.
        if (!ModelController.ModelIsLoaded)
        {
            OnModelUnLoaded();
            return;
        }

        ModelController.ModelGetUnloaded += OnModelUnLoaded;
        AtExit(() => ModelController.ModelGetUnloaded -= OnModelUnLoaded);
        ModelController.AskUnloadModel();
    }

    private void OnModelUnLoaded()
    {
        Screen.StaysAwake = false;
        SendMessage(new ModelViewIsReadyToUnload());
    }
}
