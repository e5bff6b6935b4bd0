/*
 * Runs the state that places the map at the start, within a small state tree, and checks where the
 * map lands and that the tree moves on. Start builds the map and the tree; the tests then set the
 * session's project or the parameters and enter Init.
 */
using General.Maps;
using Orvelle.Common;
using Orvelle.Sensors;
using Orvelle.States;
using Orvelle.States.Private;
using Services.Datas;
using Stage;
using Stage.Maps;

namespace Agorion.Shell.Tests;

public class MapInitTests
{
    /// <summary>
    /// The parameter's place is given in both cases and counts only when there is no project.
    /// </summary>
    [Theory]
    [InlineData(true, 10.5, 20.25)]
    [InlineData(false, 45.5, 5.5)]
    public void The_map_starts_on_the_project_before_the_parameter_and_the_leaf_moves_on(
        bool hasProject, double latitude, double longitude)
    {
        using var stage = new StageDriver();
        // The state's own zoom is 13, but 11 is expected: the MapZoom parameter goes before it,
        // even when the place comes from the project.
        var (map, root) = Start(stage, zoom: 13);
        // Has to be set before Init is entered, which looks for the project there.
        AbstractBaseStateInstance.GetSharedData<SessionData>().Project =
            hasProject ? new Project { Coordinates = [20.25, 10.5] } : null;

        root.ChangeState("Init", StateChange.Parameters.Add("Location", new Location(45.5, 5.5)).Add("MapZoom", 11));
        stage.Step();

        Assert.Equal((new LatLon(latitude, longitude), 11f), (map.Center, map.Zoom));
        Assert.True(root.FindState("Next")!.IsActive);
    }

    [Fact]
    public void Without_any_place_it_gives_up_after_three_seconds_and_still_moves_on()
    {
        using var stage = new StageDriver();
        var (map, root) = Start(stage, zoom: 13);

        root.ChangeState("Init");
        stage.Advance(2.5f);
        Assert.True(root.FindState("Init")!.IsActive);

        // Now 3.5 seconds have passed, beyond the limit of three.
        stage.Advance(1);
        Assert.NotEmpty(stage.ExpectError());
        Assert.False(map.IsInitialized);
        Assert.True(root.FindState("Next")!.IsActive);
    }

    /// <summary>
    /// The map is shared before the tree is built, and Idle stands first so that Init waits for the
    /// test to enter it. A frame passes before the factory is read.
    /// </summary>
    private static (TileMap, AbstractBaseStateFactory) Start(StageDriver stage, int zoom)
    {
        var map = new SceneObject("Root").AddTileMap(layer: 0);
        AbstractBaseStateInstance.GetSharedData<SharedMap>().map = map;
        var root = StateTree.Build(t => t.State<EmptyStateInstance>(
            "R",
            t.State<EmptyStateInstance>("Idle"),
            t.State<MapInitStateInstance>("Init", new MapInitState { zoom = new NullableInt(zoom) }),
            t.State<EmptyStateInstance>("Next")));
        stage.Step();
        return (map, root.GetComponent<StateComponent>()!.Factory!);
    }
}
