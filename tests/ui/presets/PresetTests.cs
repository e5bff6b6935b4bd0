/*
 * Checks how a colour configuration, overridden at run time, reaches pickers and direct lookups.
 * Each test opens its own StageDriver and registers the asset under "Config/ColorConfig"; the
 * moment of registering matters, because the first lookup decides what is used later. SetColors
 * then lays named presets and base colours over the asset, and ResetColors takes them away.
 */
using Orvelle.UI;
using Orvelle.UI.Widget;
using Stage;
using Stage.UI;

namespace Agorion.Ui.Tests;

public class PresetTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pickers_follow_overrides_only_when_colours_are_dynamic(bool isDynamic)
    {
        using var stage = new StageDriver();
        var gradient = new Material(Shader.FastGradient) { Name = "Sky" };
        Resources.Register("Config/ColorConfig", () => new ColorConfig
        {
            dynamic = isDynamic,
            baseColors = [new() { ColorName = "Brand", ColorUsed = Color.Red }],
            colorPresets =
            [
                new() { ColorName = "Title", UseBaseColors = true, BaseColor = "Brand" },
                new() { ColorName = "Link", UseBaseColors = true, BaseColor = "Brand" },
            ],
            materialConfig = new() { MaterialPresets = [new() { RefMaterial = gradient, SecondColor = "Title" }] },
        });
        var (title, sky) = (new Image(), new Image { Material = gradient });
        _ = new SceneObject("Title", title, new ColorPicker { ColorNameUsed = "Title" });
        _ = new SceneObject("Sky", sky, new MaterialPicker());
        stage.Step();
        Assert.Equal(Color.Red, title.Color);

        UserInterfaceConfig.SetColors(
            [new() { ColorName = "Title", UseBaseColors = true, BaseColor = "Brand" }],
            [new() { ColorName = "Brand", ColorUsed = Color.Blue }]);

        Assert.Equal(isDynamic ? Color.Blue : Color.Red, title.Color);
        // With fixed colours the gradient's second colour is still white, so neither the asset's
        // red nor the override's blue was written to it.
        Assert.Equal(isDynamic ? Color.Blue : Color.White, sky.Material.GetColor("_Color2"));
        // With fixed colours the picker is gone from its image after the first step, which is why
        // the override can't reach it.
        Assert.Equal(isDynamic, title.GetComponent<ColorPicker>() is not null);
        // The override has no "Link", so the preset and its red "Brand" both come from the asset,
        // even while the override's own "Brand" is blue.
        Assert.Equal(Color.Red, UserInterfaceConfig.GetColor("Link"));
        // Names are case-sensitive, and an unknown one gives white.
        Assert.Equal(Color.White, UserInterfaceConfig.GetColor("title"));
        UserInterfaceConfig.ResetColors();
        Assert.Equal(Color.Red, title.Color);
    }

    [Fact]
    public void A_missing_asset_is_looked_for_once_and_a_reset_is_still_announced()
    {
        using var stage = new StageDriver();
        var updates = 0;
        UserInterfaceConfig.OnColorUpdated += () => updates++;
        UserInterfaceConfig.SetColors([], []);
        UserInterfaceConfig.ResetColors();
        // Registered only after the calls above have looked for the asset; the miss is remembered,
        // so dynamic stays false.
        Resources.Register("Config/ColorConfig", () => new ColorConfig { dynamic = true });

        Assert.Equal(1, updates);
        Assert.False(UserInterfaceConfig.IsDynamicColors());
    }
}
