using Agorion.LocalBackend.Demo;
using Explore.States;
using Orvelle.States;
using Services.Datas;
using ServicesLocal.Messages;
using Stage.UI;
using XR;

namespace Agorion.Journeys;

public static class ModelViewSteps
{
    /// <summary>Offers every view mode.</summary>
    public const int RiversideSquare = 1;

    /// <summary>Offers the orbital and the fly view, and so needs no AR session.</summary>
    public const int TanneryYard = 3;

    /// <summary>Makes a demo project the active one and downloads its model, past the card and the surveys.</summary>
    /// <param name="from">The state to start from: the download, or the question before it.</param>
    public static AppDriver LoadModelOf(this AppDriver app, int project, Action<Project>? edit = null, string from = "GetBundle")
    {
        var onMap = AppDriver.Shared<CachedExploreDatas>().Projects;
        app.Until(() => onMap.ContainsKey(DemoIds.Project(project)));
        var chosen = onMap[DemoIds.Project(project)];
        edit?.Invoke(chosen);
        var main = StateTools.FindState("App")!;
        main.Instance!.SendMessage(new AddProject(chosen));
        main.Instance.SendMessage(new SetActiveProject(chosen.Id));
        main.ChangeState(from);
        return app;
    }

    /// <summary>Opens a project in its orbital view, without an AR session.</summary>
    public static AppDriver ViewInVr(this AppDriver app, int project = TanneryYard) => app
        .LoadModelOf(project, chosen => chosen.ViewmodesFlags = ViewModesFlags.VrOrbital | ViewModesFlags.VrFly)
        .UntilMode("Orbital");

    /// <summary>Waits until a mode's state is entered, and the popups over it have faded.</summary>
    public static AppDriver UntilMode(this AppDriver app, string state)
    {
        app.UntilIn(state);
        app.Advance(0.6f);
        return app;
    }

    public static void ChooseMode(this AppDriver app, ViewModes mode)
    {
        app.Click("Modes");
        app.Click(Localizer.Translate(mode.NameTerm())!);
    }

    /// <summary>Through the main menu, back to the map.</summary>
    public static void LeaveModel(this AppDriver app)
    {
        app.ChooseInMenu("MainMenu/Map");
        app.Click("Common/Confirm");
        app.UntilIn("Explore");
    }
}
