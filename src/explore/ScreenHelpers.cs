using Orvelle.UI;
using Stage;
using Stage.UI;

namespace Explore.UI;

internal static class ScreenHelpers
{
    /// <summary>Shows a texture, or none, and gives its shape to the fitter.</summary>
    public static void ShowPicture(this RawImage image, Texture? texture, AspectFitter? fitter)
    {
        image.Texture = texture;
        if (image.Texture is { Height: > 0 } shown)
            fitter?.AspectRatio = (float)shown.Width / shown.Height;
    }

    /// <summary>For a screen that is about to show something else.</summary>
    public static void ScrollToTop(this UserInterface screen)
    {
        foreach (var view in screen.GetComponentsInChildren<ScrollView>(includeInactive: true))
            view.NormalizedPosition = Vector2.Up;
    }
}
