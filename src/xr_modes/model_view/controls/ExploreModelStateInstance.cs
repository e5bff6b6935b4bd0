using ModelView.Messages;
using ModelView.UI;
using Orvelle.UI;
using Services.Datas;
using Stage;

namespace ModelView.States;

public class ExploreModelState : AbstractUserInterfaceStateSceneData<IExploreModelUI>
{
    public required SceneObject MapState;
    public required SceneObject PictureState;
}

/// <summary>
/// The user looks around, and while the survey is open takes a picture to review the view. Each entry brings the joysticks back.
/// </summary>
public class ExploreModelStateInstance : AbstractUserInterfaceStateInstance<IExploreModelUI, ExploreModelState>
{
    public ExploreModelStateInstance()
    {
        Broadcast(new HideUIWhenPictureMessage(isActive: true));
        mainUI.SetReviewAvailable(GetSharedData<SessionData>().Project?.IsSurveyShut() != true);
        mainUI.AskMap += OnAskMap;
        mainUI.AskPicture += OnAskPicture;
        AtExit(() =>
        {
            mainUI.AskMap -= OnAskMap;
            mainUI.AskPicture -= OnAskPicture;
        });
    }

    private void OnAskMap() => ChangeState(SceneData.MapState);

    private void OnAskPicture() => ChangeState(SceneData.PictureState);
}
