using Orvelle.UI;
using Stage.UI;

namespace Explore.UI;

public interface ILoadProjectsErrorUI : IUserInterface
{
    /// <summary>The user asks for the projects again, now.</summary>
    event Action? AskRetry;
}

/// <summary>
/// The notice of a query that failed, which lets the user ask again at once. It stays until the user does, or the map
/// asks again by itself: a user who looks at the map later must still find it.
/// </summary>
public class LoadProjectsErrorUI : UserInterface, ILoadProjectsErrorUI
{
    public Button? RetryButton;

    public event Action? AskRetry;

    protected override void OnAwake() => BindButtonToAction(RetryButton, () => AskRetry?.Invoke());
}
