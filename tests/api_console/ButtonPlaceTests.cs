using Stage;
using Stage.UI;

namespace Agorion.ApiConsole.Tests;

/// <summary>Where the console's buttons stand, as the pointer finds them.</summary>
public class ButtonPlaceTests : ConsoleTest
{
    [Fact]
    public void Sync_buttons_that_show_when_their_arrays_fill_move_no_other_button()
    {
        SignIn();
        Stage.Step(2);
        Assert.False(Stage.Sees("Sync"));
        var before = Buttons();

        // Each of these boxes has another box under it: "MediaObject", "ActivityDomain" and "Trajectory".
        Run(Console.AccountList);
        Run(Console.SettingList);
        Run(Console.MainProjectList);
        Stage.Step(2);
        Assert.Equal(before, Buttons());

        // The plain day: each filled box offers its "Sync", within reach of the pointer.
        var sync = Stage.PointOf("Sync", 0);
        Assert.True(Stage.Sees("Sync"));

        // Emptied again, the box hides it, and a click where it stood starts nothing.
        Console.accounts = [];
        Console.settings = [];
        Console.mainProjects = [];
        Stage.Step(2);
        Assert.False(Stage.Sees("Sync"));
        Assert.Equal(before, Buttons());
        Requests();
        Stage.Click(sync);
        Stage.Step(3);
        Assert.Empty(Requests());
    }

    /// <summary>The buttons of the six columns, left of the inspector, in drawing order, without the "Sync" ones.</summary>
    private static List<(string Label, Rect Place)> Buttons() =>
    [
        .. from button in Scenes.FindComponents<Button>()
           where button.SceneObject.ActiveInHierarchy
           let place = ((RectTransform)button.Transform).ScreenBounds
           let label = button.GetComponentsInChildren<Label>()[0].Text ?? ""
           where place.XMax <= Screen.Width - TestOpenApi.PaneWidth && !label.EndsWith("Sync", StringComparison.Ordinal)
           select (label, place),
    ];
}
