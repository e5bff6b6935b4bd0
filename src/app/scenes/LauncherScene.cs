using Agorion.App.Machines;
using Agorion.App.Screens;
using Orvelle.Common;
using Stage;

namespace Agorion.App.Scenery;

/// <summary>The first scene, which stays loaded: the shell, the map, and every screen outside the 3D view.</summary>
public static class LauncherScene
{
    public const string Name = "Launcher";

    public static void Build()
    {
        Kit.UiEvents();
        _ = new SceneObject("Touch", new TouchMB());

        // Machines start in this order, and the main one sends its first messages to the others.
        var chrome = Chrome.Build();
        ShellMachines.MainMenu(chrome);
        ShellMachines.Language(chrome);
        ShellMachines.TouchFeedback();
        ExploreStates.Thumbnails();
        ModelMachine.Build();
        MainMachine.Build();
    }
}
