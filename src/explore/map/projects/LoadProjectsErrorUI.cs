using General.UI;
using Stage.UI;

namespace Explore.UI;

public interface ILoadProjectsErrorUI : IAutoCloseUI
{
    /// <summary>The user asks for the projects again, now.</summary>
    event Action? AskRetry;
}

/// <summary>The notice of a query that failed, which closes itself after a while and lets the user ask again at once.</summary>
public class LoadProjectsErrorUI : AutoCloseUI, ILoadProjectsErrorUI
{
    public Button? RetryButton;

    public event Action? AskRetry;

    protected override void OnAwake() => BindButtonToAction(RetryButton, () => AskRetry?.Invoke());
}
