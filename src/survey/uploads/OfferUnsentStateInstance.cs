using General.States;
using General.UI;
using ServicesLocal.Datas;
using Stage;
using Stage.UI;

namespace Review.States;

public class OfferUnsentState : AbstractUploadAnswersState
{
    /// <summary>Offers only what was given about the active project; otherwise all that the user has kept.</summary>
    public bool OfActiveProject;
}

/// <summary>
/// Offers to send what the signed-in user's earlier surveys could not send, saying how much it is. The user sends it, keeps it
/// for later, or discards it; with nothing kept, or nobody signed in, the state goes on at once.
/// </summary>
public class OfferUnsentStateInstance : AbstractUploadAnswersStateInstance<OfferUnsentState>
{
    public const string TitleTerm = "Review/Unsent/Title";
    public const string MessageTerm = "Review/Unsent/Message";
    public const string DiscardTerm = "Review/Unsent/Discard";

    public OfferUnsentStateInstance()
    {
        var project = sessionData.Project?.Id;
        var kept = UnsentStore.Load(Owner).FindAll(item => !SceneData.OfActiveProject || item.ProjectId == project);
        if (kept.Count == 0 || GetSharedData<SharedPopups>().ConfirmUI is not { } popup)
        {
            GoOn();
            return;
        }

        waitUI?.CloseWithoutDelay();
        popup.SetTitle(TitleTerm, localized: true);
        popup.SetMessage(Describe(kept), localized: false);
        popup.SetPicto(null);
        var handle = this.Ask(popup, onValid: () =>
        {
            Reopen();
            Send(kept);
        }, onDecline: GoOn);
        popup.ShowDetailButton(true, DiscardTerm);
        handle.Add(popup.AskDetailRx().Subscribe(_ =>
        {
            handle.Dispose();
            Log.Info($"{kept.Count} unsent items are discarded");
            Disposables.Add(UnsentStore.TryForgetRx(Owner!, [.. kept.Select(item => item.Id)]).Subscribe(_ => { }, GoOn));
        }));
    }

    /// <summary>The offer's text, with the number of surveys whose answers wait and of pictures.</summary>
    public static string Describe(IReadOnlyCollection<UnsentItem> kept)
    {
        int surveys = kept.Where(item => !item.IsPicture).Select(item => item.Group).Distinct().Count();
        int pictures = kept.Count(item => item.IsPicture);
        return string.Format(Localizer.Translate(MessageTerm) ?? "{0} {1}", surveys, pictures);
    }
}
