using General.UI;
using Orvelle.States;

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
}
