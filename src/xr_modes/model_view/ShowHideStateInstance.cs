/*
 * Turns the model controller's Show and Hide events into a change to one of two configured states.
 * The handlers are detached at exit; left attached, they would go on changing states after this
 * one is gone.
 */
using Model;
using Orvelle.States;

namespace ModelView.States;

public class ShowHideState : AbstractStateSceneData
{
    public required StateComponent showState;
    public required StateComponent hideState;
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
