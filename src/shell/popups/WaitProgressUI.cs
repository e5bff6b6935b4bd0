/*
 * Shows a logo beside a progress fraction written as a whole percentage.
 */
using Orvelle.UI;
using Stage;
using Stage.UI;

namespace General.UI;

public interface IWaitProgressUI : IUserInterface
{
    void SetProgress(float progress);

    void SetLogo(Sprite? sprite);
}

/// <summary>A logo and a percentage.</summary>
public class WaitProgressUI : UserInterface, IWaitProgressUI
{
    public TextGraphic ProgressText = null!;
    public Image Logo = null!;

    /// <summary>
    /// The cast drops decimals, so 0.999 reads 99% and 100% appears only at 1. Nothing clamps the
    /// value: 1.5 reads 150%.
    /// </summary>
    public void SetProgress(float progress) => ProgressText.Text = $"{(int)(progress * 100)}%";

    public void SetLogo(Sprite? sprite) => Logo.Sprite = sprite;
}
