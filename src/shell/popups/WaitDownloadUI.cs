/*
 * Passes a download's progress unchanged to an optional gauge; with none assigned, the value is
 * dropped without error.
 */
using Orvelle.UI;
using Orvelle.UI.Components;

namespace General.UI;

public interface IWaitDownloadUI : IUserInterface
{
    void SetProgress(float progress);
}

/// <summary>A progress bar.</summary>
public class WaitDownloadUI : UserInterface, IWaitDownloadUI
{
    public Jauge? jauge;

    public void SetProgress(float progress) => jauge?.Value = progress;
}
