/*
 * Puts the named colour on whichever of a graphic, a rich label and a standard-shader renderer its
 * object carries.
 */
using Stage;
using Stage.UI;

namespace Orvelle.UI.Widget;

/// <summary>Colours its object from a preset. It follows dynamic colours, and otherwise removes itself.</summary>
public class ColorPicker : Component
{
    public string ColorNameUsed = "";

    protected override void OnStart()
    {
        Apply();
        // Apply has already run, so the colour stays after the component removes itself.
        if (UserInterfaceConfig.IsDynamicColors())
            UserInterfaceConfig.OnColorUpdated += Apply;
        else
            Destroy();
    }

    /// <summary>
    /// Also fits the case where OnStart never subscribed, since removing an absent handler does
    /// nothing.
    /// </summary>
    protected override void OnDestroyed() => UserInterfaceConfig.OnColorUpdated -= Apply;

    private void Apply()
    {
        var color = UserInterfaceConfig.GetColor(ColorNameUsed);
        GetComponent<Graphic>()?.Color = color;
        GetComponent<RichLabel>()?.Color = color;
        if (GetComponent<Renderer>() is { } renderer && renderer.SharedMaterial?.Shader == Shader.Standard)
            renderer.Material.SetColor("_MainColor", color);
    }
}
