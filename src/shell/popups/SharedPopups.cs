using General.UI;
using Orvelle.States;
using Orvelle.UI;

namespace General.States;

/// <summary>The application's one set of popups. A state that finds its popup missing goes on without asking.</summary>
public class SharedPopups : AbstractStateSharedData
{
    public ILoadingProgressUI? LoadingUI { get; set; }

    /// <summary>Preferred to <see cref="LoadingUI"/> when somebody has set it.</summary>
    public IWaitProgressUI? CustomLoadingUI { get; set; }

    public IWaitPopupUI? WaitUI { get; set; }

    public IPopupUI? ErrorUI { get; set; }

    public IPopupUI? SmallErrorUI { get; set; }

    public IConfirmPopupUI? ConfirmUI { get; set; }

    public IPopupUI? MessageUI { get; set; }

    public IPopupUI? SmallMessageUI { get; set; }

    public IQuestionPopupUI? QuestionUI { get; set; }

    /// <summary>Whether any of these is open, or opening or closing.</summary>
    public bool IsAnyOpen()
    {
        IUserInterface?[] all = [LoadingUI, CustomLoadingUI, WaitUI, ErrorUI, SmallErrorUI, ConfirmUI, MessageUI, SmallMessageUI, QuestionUI];
        return Array.Exists(all, popup => popup is not null && popup.IsOpened(includeTransition: true));
    }
}
