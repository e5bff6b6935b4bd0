using System.Globalization;
using System.Reactive.Linq;
using General.UI;
using Orvelle.States;
using Stage;
using Stage.UI;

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

/// <summary>
/// Publishes the popups in <see cref="SharedPopups"/>, for good, and tells in one of them of an address that nothing on the
/// device could open, with the address, so that the user can open it elsewhere.
/// </summary>
public class PopupsStateInstance : AbstractStateInstanceWithSceneData<PopupsState>
{
    public const string AddressNotOpenedTerm = "Popup/AddressNotOpened";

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
        Application.AddressNotOpened = address => TellNotOpened(SceneData.messageUi, address);
    }

    /// <summary>Tells of an address that nothing on the device could open, in a popup that stays until OK.</summary>
    /// <param name="term">The texts' term, under which "/Title" and "/Message" (with the address for {0}) stand.</param>
    public static void TellNotOpened(IPopupUI? popup, string address, string term = AddressNotOpenedTerm)
    {
        if (popup is null)
            return;

        string message = Localizer.Translate(term + "/Message") ?? "{0}";
        popup.SetTitle(term + "/Title", localized: true);
        popup.SetMessage(string.Format(CultureInfo.CurrentCulture, message, address), localized: false);
        popup.SetPicto(null);
        var handle = popup.OpenRx();
        handle.Add(popup.AskValidRx().Merge(popup.AskBackRx()).Take(1).Subscribe(_ => handle.Dispose()));
    }
}
