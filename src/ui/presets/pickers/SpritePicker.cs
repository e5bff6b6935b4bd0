using Stage;
using Stage.UI;

namespace Orvelle.UI.Widget;

/// <summary>Gives its object's image the sprite of a preset, and follows dynamic sprites.</summary>
public class SpritePicker : Component
{
    public string SpriteNameUsed = "";

    protected override void OnCreated()
    {
        Apply();
        if (UserInterfaceConfig.IsDynamicSprites())
            UserInterfaceConfig.OnSpriteUpdated += Apply;
    }

    protected override void OnDestroyed() => UserInterfaceConfig.OnSpriteUpdated -= Apply;

    private void Apply() => GetComponent<Image>()?.Sprite = UserInterfaceConfig.GetSprite(SpriteNameUsed);
}
