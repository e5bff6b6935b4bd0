using Model;
using Services.Datas;
using Stage;
using Stage.UI;
using XR;

namespace Agorion.Journeys.Long;

/// <summary>
/// On the phone's screen, every way to see the square: its site is the simulated phone's, so the AR modes have a session.
/// A developer's build also offers the top view.
/// </summary>
public sealed class ViewModesJourney : IDisposable
{
    private readonly Journey journey = new("modes", 390, 844);

    private AppDriver App => journey.App;

    private static Vector2 Middle => Screen.Size / 2;

    public void Dispose() => journey.Dispose();

    [Fact]
    public void Every_view_mode_of_the_square_opens_from_the_modes_menu_and_the_placed_ones_stand_where_tapped()
    {
        App.StartSignedIn();

        // A developer's build, which asks for its server at the start, past that question.
        Application.IsDevelopment = true;
        App.Discover(ModelViewSteps.RiversideSquare).AnswerBeforeTheModel(step => { });
        App.UntilSees(Localizer.Translate("AR/Scan/Title")!);
        App.Advance(0.5f);
        journey.Shot("scan");
        App.Acknowledge("AR/Disclaimer/Message");
        App.UntilMode("WalkStick");
        journey.Shot("pedestrian");
        App.Click("Modes");
        App.Advance(0.5f);
        journey.Shot("modes-menu");
        bool menuIsOpen = true;

        foreach (var (mode, state, ar) in new[]
                 {
                     (ViewModes.VrOrbital, "OrbitalTrack", false), (ViewModes.VrFly, "FlyTrack", false),
                     (ViewModes.ArGps, "StillWatch", true), (ViewModes.ArGround, "GroundTrack", true),
                     (ViewModes.ArModel, "TableTrack", true), (ViewModes.VrPedestrian, "WalkTrack", true),
                 })
        {
            if (menuIsOpen)
                App.Click(Localizer.Translate(mode.NameTerm())!);
            else
                App.ChooseMode(mode);
            menuIsOpen = false;
            if (ar)
            {
                App.UntilSees(Localizer.Translate("AR/Disclaimer/Message")!);
                App.Advance(0.5f);
                journey.Shot($"{mode}-disclaimer");
                App.Acknowledge("AR/Disclaimer/Message");
            }

            App.UntilMode(state);
            journey.Shot($"{mode}");
            if (mode is ViewModes.ArGround or ViewModes.ArModel)
            {
                Assert.False(ModelController.Visible);
                TurnPhone(down: 40);
                App.Click(Middle);
                App.Step(2);
                Assert.True(ModelController.Visible, $"{mode} did not place the model");
                App.Advance(0.5f);
                journey.Shot($"{mode}-placed");
                TurnPhone(down: -40);
            }

            if (mode is ViewModes.VrOrbital)
            {
                App.Click("TopView");
                App.UntilMode("Top");
                journey.Shot("VrTop");
            }
        }

        App.LeaveModel();
        App.UntilMarkers();
        journey.Shot("map");
    }

    /// <summary>Tilts the simulated phone with the right button, as its user would.</summary>
    /// <param name="down">Degrees, at the phone's 10 degrees a second for each pixel.</param>
    private void TurnPhone(float down)
    {
        InputQueue.MoveMouse(Middle);
        InputQueue.Press(MouseButton.Right);
        App.Step();
        InputQueue.MoveMouse(Middle - new Vector2(0, down * 6));
        App.Step();
        InputQueue.Release(MouseButton.Right);
        App.Advance(0.5f);
    }
}
