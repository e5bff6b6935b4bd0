using Stage;
using Stage.UI;

namespace Agorion.Journeys.Long;

public sealed class PopupOverMapJourney
{
    /// <summary>
    /// A popup that opens over the map, here a late keyring's, is closed by a real click at the middle of its OK: nothing laid
    /// over the map takes the pointer from it.
    /// </summary>
    [Theory]
    [InlineData(1280, 800)]
    [InlineData(390, 844)]
    public void A_click_at_the_middle_of_a_popup_s_OK_over_the_map_closes_it(int width, int height)
    {
        using var journey = new Journey($"popup-over-map-{width}", width, height);
        var app = journey.App;
        app.KeyringDeadline = TimeSpan.FromSeconds(3);
        try
        {
            app.StartAtLauncher();
            app.Keyring.StopAnswering();
            app.SignIn().UntilMarkers();
            var message = Localizer.Translate("Login/KeyringLate")!;
            app.UntilSees(message);
            app.Advance(0.5f);
            journey.Shot("popup");

            var ok = Scenes.FindComponents<RectTransform>()
                .Single(place => place.Name == "Common/Ok" && place.SceneObject.ActiveInHierarchy);
            var state = app.State;
            journey.ClickInWindow(ok.ScreenBounds.Center);
            app.Advance(0.5f);
            Assert.False(app.Sees(message));
            Assert.Equal(state, app.State);
        }
        finally
        {
            app.Keyring.Answer();
        }
    }
}
