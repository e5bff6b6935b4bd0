using General.UI;
using Orvelle.States;

namespace General.States;

public class PopupsState : AbstractStateSceneData
{
    public ILoadingProgressUI? loadingUi;
    public IWaitPopupUI? waitUi;
    public IPopupUI? errorUi;
    public IPopupUI? smallErrorUi;
    public IConfirmPopupUI? confirmUi;
    public IPopupUI? messageUi;
    public IPopupUI? smallMessageUi;
    public IQuestionPopupUI? questionUi;
}

/// <summary>Publishes the popups in <see cref="SharedPopups"/>, for good.</summary>
public class PopupsStateInstance : AbstractStateInstanceWithSceneData<PopupsState>
{
    public PopupsStateInstance()
    {
        var popups = GetSharedData<SharedPopups>();
        popups.LoadingUI = SceneData.loadingUi;
        popups.WaitUI = SceneData.waitUi;
        popups.ErrorUI = SceneData.errorUi;
        popups.SmallErrorUI = SceneData.smallErrorUi;
        popups.ConfirmUI = SceneData.confirmUi;
        popups.MessageUI = SceneData.messageUi;
        popups.SmallMessageUI = SceneData.smallMessageUi;
        popups.QuestionUI = SceneData.questionUi;
    }
}
