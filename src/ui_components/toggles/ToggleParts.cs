using Orvelle.Animations;
using Orvelle.Common;
using Stage;
using Stage.UI;

namespace Orvelle.UI.Components;

/// <summary>What the toggle components share.</summary>
internal static class ToggleParts
{
    public static void Turn(this AnimatorDrivenToggle toggle, bool on)
    {
        if (on)
            toggle.On();
        else
            toggle.Off();
    }

    /// <summary>The image is active exactly while it has a sprite.</summary>
    public static void ShowPicto(this Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        image.SceneObject.SetActive(sprite is not null);
    }

    /// <summary>Hides the effect, and from now on shows it while the pointer is over the item.</summary>
    public static void FollowPointerOver(this AbstractAnimatedActive hover, SceneObject item)
    {
        hover.Hide();
        hover.SceneObject.SetActive(false);
        var trigger = item.GetAddComponent<PointerTrigger>();
        trigger.Entries.Clear();
        trigger.Add(PointerEventKind.Enter, _ => hover.Show());
        trigger.Add(PointerEventKind.Exit, _ => hover.Hide());
    }
}
