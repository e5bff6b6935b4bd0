using General.States;
using ModelView.Messages;
using ModelView.UI;
using Orvelle.States;
using Stage;

namespace ModelView.States;

public class SceneModelViewState : AbstractStateSceneData
{
    public required SceneObject SelectionViewModeUi;

    /// <summary>Seconds from a finished mode switch to the closing of the wait popup.</summary>
    public float LoadingTime;

    private IModelViewSelectionUI? cachedSelectionViewMode;

    public IModelViewSelectionUI SelectionViewMode =>
        cachedSelectionViewMode ??= SelectionViewModeUi.GetComponent<IModelViewSelectionUI>()!;
}

/// <summary>After each mode switch, frees the AR/VR switch and closes the wait popup.</summary>
public class SceneModelViewStateInstance : AbstractStateInstanceWithSceneData<SceneModelViewState>, IUpdatable
{
    private bool askClose;
    private float askCloseTime;

    public SceneModelViewStateInstance() => ReceiveMessage<SwitchModelViewDone>(OnSwitchModelViewDone);

    public void Update()
    {
        if (!askClose || Time.Now - askCloseTime <= SceneData.LoadingTime)
            return;

        askClose = false;
        GetSharedData<SharedPopups>().WaitUI?.Close();
    }

    private void OnSwitchModelViewDone(SwitchModelViewDone message)
    {
        SceneData.SelectionViewMode.MakeSwitchInteractable(true);
        (askClose, askCloseTime) = (true, Time.Now);
    }
}
