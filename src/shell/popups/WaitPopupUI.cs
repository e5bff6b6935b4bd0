using Orvelle.Animations;
using Orvelle.UI;
using Stage;
using Stage.UI;

namespace General.UI;

public interface IWaitPopupUI : IUserInterface
{
    void SetLogo(Sprite? sprite);

    void SetLogo(Texture? texture);

    /// <summary>An empty term hides the title.</summary>
    void SetTitle(string? title, bool localized);

    /// <summary>Every opening hides the message, so call this afterwards.</summary>
    void SetMessage(string? message, bool localized);

    void OpenWithoutDelay();

    void CloseWithoutDelay();
}

public class WaitPopupUI : UserInterface, IWaitPopupUI
{
    public RawImage? logo;
    public AspectFitter? aspectRatio;
    public SceneObject logoContainer = null!;
    public TextGraphic? title;
    public TextGraphic? label;

    public void SetLogo(Sprite? sprite) => SetLogo(sprite?.Texture);

    public void SetLogo(Texture? texture)
    {
        if (logo is not null)
        {
            logo.Texture = texture;
            logoContainer.SetActive(texture.IsAlive());
        }

        if (texture is { Height: > 0 })
            aspectRatio?.AspectRatio = (float)texture.Width / texture.Height;
    }

    public void SetTitle(string? title, bool localized) => Show(this.title, title, localized);

    public void SetMessage(string? message, bool localized) => Show(label, message, localized);

    public void OpenWithoutDelay()
    {
        SkipDelays();
        Open();
    }

    public void CloseWithoutDelay()
    {
        SkipDelays();
        Close();
    }

    protected override void OnOpen() => SetMessage(null, localized: true);

    private static void Show(TextGraphic? target, string? text, bool localized)
    {
        target?.SceneObject.SetActive(!string.IsNullOrEmpty(text));
        target?.SetText(text, localized);
    }

    private void SkipDelays() => Array.ForEach(GetComponentsInChildren<AbstractAnimated>(includeInactive: true), a => a.SkipNextDelay());
}
