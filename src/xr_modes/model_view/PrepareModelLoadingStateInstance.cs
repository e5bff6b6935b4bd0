using General.States;
using Stage;

namespace ModelView.States;

public class PrepareModelLoadingState : AbstractLoadingProjectState
{
    public required SceneObject NextState;
}

/// <summary>Opens the loading popup, and goes on once it is up. The model's loader closes it.</summary>
public class PrepareModelLoadingStateInstance : AbstractLoadingProjectStateInstance<PrepareModelLoadingState>
{
    public PrepareModelLoadingStateInstance()
    {
        // A popup that is up already will not say so again.
        if (loadingProgressUI is null || loadingProgressUI.IsOpened(includeTransition: false))
        {
            LoadNext();
            return;
        }

        loadingProgressUI.TurningOpened += OnTurningOpened;
        AtExit(() => loadingProgressUI.TurningOpened -= OnTurningOpened);
    }

    /// <summary>What the loading popup says while the model loads and its view starts.</summary>
    public const string MessageTerm = "Loading/Loading3DModel";

    protected override string WaitMessageTerm => MessageTerm;

    protected override bool CloseOnDispose => false;

    /// <summary>Only the opening of the popup is waited for here, some frames.</summary>
    protected override void Leave() => LoadNext();

    private void OnTurningOpened() => LoadNext();

    private void LoadNext() => ChangeState(SceneData.NextState);
}
