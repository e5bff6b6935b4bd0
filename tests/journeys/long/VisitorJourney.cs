/*
 * Follows a visitor without a session from the launcher to the map, up to the point where a
 * project asks for an account, then through sign-in, the project's media and the model of a second
 * project. Before the model, buttons and text fields are worked through the display's own mouse
 * and keyboard, while driver steps open the menu, cards and detail page. The model itself is
 * turned and flown through by the driver alone. Each part needs the screen that the one before it
 * leaves, so panels and viewers are closed before the next is opened.
 */
using System.Text.Json.Nodes;
using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Storage;
using Orvelle.MediasViewer.Default;
using Stage;
using Stage.UI;
using Services.Datas;

namespace Agorion.Journeys.Long;

public sealed class VisitorJourney : IDisposable
{
    /// <summary>
    /// Counted from the bottom left: in the journey's default window of 1280 by 800 the exact
    /// centre is (640, 400), so this point lies 20 pixels above it.
    /// </summary>
    private static readonly Vector2 Middle = new(640, 420);

    private readonly Journey journey = new("visitor");

    private AppDriver App => journey.App;

    /// <summary>
    /// xUnit calls this after a failed test too, so the window and the driver are released either
    /// way.
    /// </summary>
    public void Dispose() => journey.Dispose();

    /// <summary>The map's projects are open to all; their pages and models, to those who have an account.</summary>
    [Fact]
    public void A_visitor_looks_round_the_map_signs_in_when_a_project_asks_and_views_its_model()
    {
        // The account that the visitor signs in with has reviewed the square before, and so may read its page.
        App.Server.Records.Load(Collections.ViewpointSurveys, new JsonObject
        {
            ["project"] = Collections.Iri(Collections.Projects, DemoIds.Project(ModelViewSteps.RiversideSquare)),
            ["account"] = Collections.Iri(Collections.Accounts, DemoIds.Citizen.Id),
        });
        App.Start();
        App.UntilIn("NoticeShow");
        App.Advance(0.5f);
        journey.Shot("notice");
        journey.ClickInWindow("Common/Ok");
        App.UntilIn("Launcher");
        App.Advance(0.5f);
        journey.Shot("launcher");
        journey.ClickInWindow("Launcher/Skip");
        App.UntilMarkers();
        App.Advance(0.5f);
        journey.Shot("map");

        // The marker is found by its text, the number 2; the click must bring up a list with both
        // the playground and the market.
        journey.ClickInWindow("2");
        App.UntilSees("Boatmen's Playground");
        App.Advance(0.5f);
        journey.Shot("cluster");
        journey.ClickInWindow("Boatmen's Market");
        App.UntilSees("nine stalls");
        App.Advance(0.5f);
        journey.Shot("cluster-card");
        journey.ClickInWindow("CloseCard");

        App.OpenCard(ModelViewSteps.RiversideSquare);
        App.Advance(0.5f);
        journey.Shot("card");
        App.UntilSees("Credits");
        journey.ClickInWindow("Credits");
        App.Advance(0.5f);
        journey.Shot("credits");
        journey.ClickInWindow("CloseCredits");
        journey.ClickInWindow("ProjectPresentation/Discover");
        // Without a session, Discover must answer with this message; the card stays open under it
        // and is closed before the menu is used.
        App.UntilSees(Localizer.Translate("Error/NotLogged")!);
        App.Advance(0.5f);
        journey.Shot("sign-in-first");
        journey.ClickInWindow("CloseCard");

        App.ChooseInMenu("Sign in or register");
        App.UntilIn("Launcher");
        journey.ClickInWindow("Launcher/SignIn");
        App.UntilIn("LoginForm");
        App.Advance(0.5f);
        journey.Shot("login");
        journey.ClickInWindow("Login/Email");
        // Keys go to whatever has the focus, hence the click on the field first. The call returns
        // once the text received equals the text sent, so the password cannot begin before the
        // address is complete.
        journey.TypeInWindow(DemoIds.Citizen.Email);
        journey.ClickInWindow("Login/Password");
        journey.TypeInWindow(App.Server.DemoPassword!);
        journey.Shot("login-filled");
        journey.ClickInWindow("Login/Submit");
        App.UntilIn("Explore");
        App.UntilMarkers();
        journey.Shot("signed-in");

        App.OpenDetail(ModelViewSteps.RiversideSquare);
        App.Advance(0.5f);
        journey.Shot("detail");
        journey.ClickInWindow("ProjectDetail/Collapse");
        App.UntilSees("The market hall");
        App.Advance(0.5f);
        journey.Shot("detail-media");
        journey.ClickInWindow("The market hall");
        // The pattern is false for null as well, so this waits both for the viewer to exist and
        // for its previous button to be active.
        App.Until(() => Scenes.FindComponent<DefaultMediaViewerUserInterface>() is { previousButton.ActiveSelf: true });
        App.Advance(0.5f);
        journey.Shot("picture");
        journey.ClickInWindow("PreviousMedia");
        App.Advance(0.5f);
        journey.Shot("picture-before");
        journey.ClickInWindow("CloseMedia");
        journey.ClickInWindow("Documents");
        journey.ClickInWindow("Consultation booklet");
        // The list pattern needs at least one page and a texture on the first; an empty list just
        // keeps the wait going, and later pages may still be without theirs.
        App.Until(() => Scenes.FindComponents<DefaultPdfMediaPlayerPage>() is [{ rawImage.Texture: not null }, ..]);
        App.Advance(0.5f);
        journey.Shot("booklet");
        journey.ClickInWindow("CloseMedia");
        journey.ClickInWindow("Videos");
        journey.ClickInWindow("Flight over the square");
        // A player with a texture is not enough: the wait ends only when the texture's version
        // reaches 6.
        App.Until(() => Scenes.FindComponent<VideoPlayer>() is { Texture.Version: > 5 });
        journey.Shot("film");
        journey.ClickInWindow("CloseMedia");
        journey.ClickInWindow("Back");

        App.OpenCard(ModelViewSteps.TanneryYard).Click("ProjectPresentation/Discover");
        App.AnswerBeforeTheModel().UntilMode("Orbital");
        journey.Shot("orbital");
        // Drags from (640, 420) to (840, 420), a purely horizontal move.
        App.Drag(Middle, Middle + new Vector2(200, 0), restFrames: 1);
        App.Advance(0.5f);
        journey.Shot("orbital-turned");
        App.ChooseMode(ViewModes.VrFly);
        App.UntilMode("Fly");
        journey.Shot("fly");
        App.Scroll(Middle, 5);
        // Ends at (640, 570), still inside the window's height of 800.
        App.Drag(Middle, Middle + new Vector2(0, 150));
        App.Advance(0.5f);
        journey.Shot("fly-moved");
        App.LeaveModel();
        App.UntilMarkers();
        App.Advance(0.5f);
        journey.Shot("map-again");
    }
}
