using Model;
using Orvelle.States;

namespace ModelView.States;

public class ShowHideState : AbstractStateSceneData
{
    public StateComponent showState = null!;
    public StateComponent hideState = null!;
}

/// <summary>Follows the model's visibility with two states.</summary>
public class ShowHideStateInstance : AbstractStateInstanceWithSceneData<ShowHideState>
{
    public ShowHideStateInstance()
    {
        ModelController.Hide += OnAskHide;
        ModelController.Show += OnAskShow;
        AtExit(() =>
        {
            ModelController.Hide -= OnAskHide;
            ModelController.Show -= OnAskShow;
        });
    }

    private void OnAskShow() => SceneData.showState.ChangeState(null);

    private void OnAskHide() => SceneData.hideState.ChangeState(null);
}
