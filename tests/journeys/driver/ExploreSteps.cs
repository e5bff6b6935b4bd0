using Agorion.LocalBackend.Demo;
using Explore.States;
using Explore.UI;
using General.Maps;
using Stage;
using Stage.Maps;

namespace Agorion.Journeys;

public static class ExploreSteps
{
    public static TileMap Map => AppDriver.Shared<SharedMap>().map;

    /// <summary>Waits until the map shows the projects of its last query.</summary>
    public static AppDriver UntilMarkers(this AppDriver app)
    {
        app.UntilIn("MapButtons");
        app.Until(
            () => Scenes.FindComponent<LoadProjectsState>()!.LoadProjectsUi.IsClosed(includeTransition: false));
        return app;
    }

    /// <summary>From the map to the card of one of the demo's projects, which no cluster may hide.</summary>
    public static AppDriver OpenCard(this AppDriver app, int number = 1)
    {
        var name = app.UntilMarkers().NameOfProject(number);

        // While the map lays its markers anew, the old ones are still found until the end of their frame.
        OneMapProjectSetter[] Live() =>
            [.. Scenes.FindComponents<OneMapProjectSetter>().Where(marker => marker.EnabledInHierarchy && marker.nameLabel!.Text == name)];
        app.Until(() => Live().Length == 1);
        app.Click(Live()[0].button);
        app.UntilIn("Card");
        return app;
    }

    /// <summary>From the map to the first state after the card's main button.</summary>
    public static AppDriver Discover(this AppDriver app, int number = 1)
    {
        app.OpenCard(number).Click("ProjectPresentation/Discover");
        return app;
    }

    /// <summary>From the map to a project's page, which the user must be allowed to see.</summary>
    public static AppDriver OpenDetail(this AppDriver app, int number = 1)
    {
        app.OpenCard(number)
            .Until(() => Scenes.FindComponent<ProjectPresentationUI>()!.ProjectDetailButton.SceneObject.ActiveSelf);
        app.Click("ProjectPresentation/Detail");
        app.UntilIn("ProjectDetail");
        return app;
    }

    private static string NameOfProject(this AppDriver app, int number) =>
        (string)app.Server.Records.Find(LocalBackend.Storage.Collections.Projects, DemoIds.Project(number))!["name"]!;
}
