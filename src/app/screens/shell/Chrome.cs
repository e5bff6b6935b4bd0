using Agorion.App.Theme;
using Localization.UI;
using MainMenu.UI;
using Stage;
using Stage.UI;
using static Agorion.App.Widgets.Kit;

namespace Agorion.App.Screens;

/// <summary>The two buttons that float in the top corners of every screen. They share a canvas, to be kept out of screenshots.</summary>
public sealed record Chrome(MainMenuHideUI MenuButton, CurrentLanguageUI LanguageButton)
{
    private const string Name = "Chrome";

    /// <summary>For a scene that is loaded later.</summary>
    public static Canvas FindCanvas() => Scenes.FindObject(Name)!.GetComponent<Canvas>()!;

    public static Chrome Build()
    {
        var chrome = new Chrome(
            NewScreen<MainMenuHideUI>(Stacking.Menu, ui => MapButton(IconKind.Menu, out ui.OpenMainMenuButton).Pin(Alignment.TopLeft)),
            NewScreen<CurrentLanguageUI>(Stacking.Menu, FlagButton));
        Layer(Name, Stacking.Menu, chrome.MenuButton.SceneObject, chrome.LanguageButton.SceneObject);
        return chrome;
    }

    private static SceneObject FlagButton(CurrentLanguageUI ui)
    {
        (ui.EnFlag, ui.FrFlag, ui.ItFlag) = (Flags.Of("en"), Flags.Of("fr"), Flags.Of("it"));
        (ui.FiFlag, ui.EsFlag, ui.CaFlag) = (Flags.Of("fi"), Flags.Of("es"), Flags.Of("ca"));
        ui.DefaultFlag = ui.EnFlag;
        var button = MapButton(IconKind.Translate, out ui.LanguageButton).Named("LanguageButton").Pin(Alignment.TopRight);
        button.Transform.Find("Icon")!.SceneObject.Colored(Palette.Surface).Sized(28).Get(out ui.CurrentLanguageFlag);
        return button;
    }
}
