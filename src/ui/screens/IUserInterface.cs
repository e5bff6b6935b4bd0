using Stage.UI;

namespace Orvelle.UI;

/// <summary>A screen or popup, as its state sees it.</summary>
public interface IUserInterface
{
    event Action? TurningOpened;

    /// <summary>An opening starts.</summary>
    event Action? AskTurningOpen;

    event Action? TurningClosed;

    /// <summary>A closing starts.</summary>
    event Action? AskTurningClose;

    /// <summary>The groups that block touches from <see cref="Open"/> until <see cref="Close"/>.</summary>
    CanvasGroup[] MainCanvasGroups { get; }

    void Open();

    void Close();

    void Pause(bool pause);

    bool IsOpened(bool includeTransition);

    bool IsClosed(bool includeTransition);
}
