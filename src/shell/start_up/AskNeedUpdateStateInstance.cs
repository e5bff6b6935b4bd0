using General.States;
using General.UI;
using Orvelle.States;
using Services.Datas;
using Stage;

namespace AppVersion.States;

public class AskNeedUpdateState : AbstractStateSceneData
{
    public required SceneObject NextState;
}

/// <summary>Offers the update. Accepting opens its page and stays here, so a parent state must offer the way on.</summary>
public class AskNeedUpdateStateInstance : AbstractStateInstanceWithSceneData<AskNeedUpdateState>
{
    public AskNeedUpdateStateInstance()
    {
        if (GetSharedData<SharedPopups>().ConfirmUI is { } popup)
            this.Ask(popup.WithTerms("Loading/CheckVersion/AskTitle", "Loading/CheckVersion/AskMessage"), OnAskValid, OnAskDecline);
        else
            OnAskDecline();
    }

    private static void OnAskValid() => Application.OpenAddress(GetSharedData<SharedUrls>().AppUpdateUrl);

    private void OnAskDecline() => ChangeState(SceneData.NextState);
}
