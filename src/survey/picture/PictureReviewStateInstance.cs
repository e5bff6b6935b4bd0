using ModelView.Messages;
using Orvelle.UI;
using Review.UI;
using TakePicture.States;

namespace Review.States;

public class PictureReviewState : AbstractUserInterfaceStateSceneData<IPictureUI>;

/// <summary>Shows the picture for the whole review, and tells the view's controls that a survey is under way.</summary>
public class PictureReviewStateInstance : AbstractUserInterfaceStateInstance<IPictureUI, PictureReviewState>
{
    public PictureReviewStateInstance()
    {
        if (GetSceneData<PictureMasterState>(LookupScope.LoadedScenes) is { } master)
            mainUI.SetPicture(master.Screenshot);
        Broadcast(new InSurveyMessage());
    }
}
