using General.UI;
using Orvelle.States;

namespace General.States;

public abstract class AbstractWaitState : AbstractStateSceneData
{
    /// <summary>Off leaves the popup open for the wait state that follows.</summary>
    public bool CloseWaitScreenOnDispose = true;
}

/// <summary>Shows the shared wait popup. The derived state changes state when its work ends.</summary>
public abstract class AbstractWaitStateInstance<T> : AbstractBusyStateInstance<T> where T : AbstractWaitState
{
    protected readonly IWaitPopupUI? waitUI = GetSharedData<SharedPopups>().WaitUI;

    /// <summary>Set this before leaving for an error state, so that the popup closes in any case.</summary>
    protected bool isOnError;

    protected AbstractWaitStateInstance()
    {
        if (waitUI is null)
            return;

        Show(waitUI);
        AtExit(() =>
        {
            if (CloseOnDispose)
                waitUI.Close();
        });
    }

    /// <summary>
    /// Closes the wait for a popup of the state's own, which takes its place: the two are never shown one over the other. The
    /// state is then on an error, so the popup stays closed at the exit.
    /// </summary>
    protected void EndWait()
    {
        isOnError = true;
        waitUI?.Close();
    }

    /// <summary>Read at the exit.</summary>
    protected override bool CloseOnDispose => isOnError || SceneData.CloseWaitScreenOnDispose;
}
