using Stage;
using Stage.UI;

namespace Orvelle.UI.Widget;

/// <summary>Keeps the two colours of its graphic's gradient material in step with dynamic colours.</summary>
public class MaterialPicker : Component
{
    protected override void OnCreated()
    {
        if (UserInterfaceConfig.IsDynamicColors())
            UserInterfaceConfig.OnColorUpdated += Apply;
        else
            Destroy();
    }

    protected override void OnEnabled()
    {
        if (UserInterfaceConfig.IsDynamicColors())
            Apply();
    }

    protected override void OnDestroyed() => UserInterfaceConfig.OnColorUpdated -= Apply;

    private void Apply()
    {
        if (GetComponent<Graphic>() is not { Material: { } material } graphic)
            return;
        // The copy keeps the name, by which the next update finds the preset again.
        var copy = new Material(material) { Name = material.Name };
        if (UserInterfaceConfig.GetMaterial(copy.Name) is { } preset)
        {
            copy.SetColor("_Color", UserInterfaceConfig.GetColor(preset.FirstColor));
            copy.SetColor("_Color2", UserInterfaceConfig.GetColor(preset.SecondColor));
        }
        graphic.Material = copy;
    }
}
