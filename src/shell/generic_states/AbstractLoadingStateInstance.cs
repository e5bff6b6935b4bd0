using General.UI;
using Orvelle.States;

namespace General.States;

public abstract class AbstractLoadingState : AbstractStateSceneData;

/// <summary>Shows the shared loading popup. Whether it closes at the exit is settled at the entry.</summary>
public abstract class AbstractLoadingStateInstance<T> : AbstractBusyStateInstance<T> where T : AbstractLoadingState
{
    protected readonly ILoadingProgressUI? loadingProgressUI = GetSharedData<SharedPopups>().LoadingUI;

    /// <summary>Takes reports from any thread and shows them on the main one. Null without a popup.</summary>
    protected readonly IProgress<float>? progress;

    protected AbstractLoadingStateInstance()
    {
        if (loadingProgressUI is null)
            return;

        progress = new Progress<float>(loadingProgressUI.SetProgress);
        Show(loadingProgressUI);
        if (CloseOnDispose)
            AtExit(loadingProgressUI.Close);
    }
}
