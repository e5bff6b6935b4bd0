using ModelView.Messages;
using Services.Datas;
using Stage;
using Stage.UI;
using XR;
using XR.ArSession;

namespace Agorion.Journeys;

/// <summary>
/// Every view mode against every piece of the app that can lie over it: the wheel, a drag, a pinch, a twist and a two-finger
/// drag over any of them leave the view's camera where it is, and the same drag over the view itself moves it.
/// </summary>
public sealed class ViewGestureTests : IDisposable
{
    private static readonly Vector2 middle = new(640, 420);

    /// <summary>On the scrim of a dialog, away from its card.</summary>
    private static readonly Vector2 backdrop = new(60, 60);

    private readonly AppDriver app = new();

    public static TheoryData<ViewModes> Modes => [.. Enum.GetValues<ViewModes>().Where(mode => mode != ViewModes.None)];

    private static Transform Eye => AppDriver.Shared<FxSharedData>().fxCamera.Transform;

    private static Transform Origin => AppDriver.Shared<XrSharedData>().xrProvider.xrOrigin.Transform;

    public void Dispose() => app.Dispose();

    [Theory]
    [MemberData(nameof(Modes))]
    public void NoGestureOverTheAppsOwnPiecesReachesTheViewsCamera(ViewModes mode)
    {
        Enter(mode);
        foreach (var piece in Pieces(mode))
        {
            piece.Open();
            app.Advance(0.4f);
            foreach (var (gesture, point) in piece.Points().SelectMany(point => piece.Gestures(point).Select(g => (g, point))))
            {
                Assert.True(piece.IsOver(point), $"{piece.Name} is not at {point} in {mode}");
                var before = Camera();
                gesture.Act(app, point);
                app.Step(2);
                Assert.True(Moved(before) < 0.002f, $"In {mode}, {gesture.Name} over {piece.Name} at {point} {Described(before)}.");
            }

            piece.Close();
            app.Advance(0.6f);
        }

        // The gate lets the view's own gestures through.
        Assert.False(Touches.IsOverUi(middle));
        var still = Camera();
        app.Drag(middle, middle + new Vector2(120, 60), restFrames: 1);
        app.Step(2);
        Assert.True(Moved(still) > 0.02f, $"A drag over the view in {mode} {Described(still)} only.");
    }

    private void Enter(ViewModes mode)
    {
        app.StartSignedIn();
        Application.IsDevelopment = true;
        app.LoadModelOf(ModelViewSteps.RiversideSquare).UntilSees(Localizer.Translate("AR/Scan/Title")!);
        app.Acknowledge("AR/Disclaimer/Message");
        app.UntilMode("WalkStick");
        switch (mode)
        {
            case ViewModes.VrPedestrian:
                return;
            case ViewModes.VrTop:
                app.ChooseMode(ViewModes.VrOrbital);
                app.UntilMode("Orbital");
                app.Click("TopView");
                app.UntilMode("Top");
                return;
            case ViewModes.VrOrbital or ViewModes.VrFly:
                app.ChooseMode(mode);
                app.UntilMode(mode == ViewModes.VrFly ? "Fly" : "Orbital");
                return;
            case ViewModes.ArGps or ViewModes.ArGround or ViewModes.ArModel:
                app.ChooseMode(mode);
                app.Acknowledge("AR/Disclaimer/Message");
                app.UntilMode(mode switch { ViewModes.ArGps => "StillWatch", ViewModes.ArGround => "GroundTrack", _ => "TableTrack" });
                return;
            default:
                throw new InvalidOperationException($"The table has no way into {mode}: add one, with the pieces over it.");
        }
    }

    /// <summary>The view camera's world pose, with the session origin's scale, which moves a model on a plane.</summary>
    private static (Vector3 Position, Quaternion Rotation, float Scale) Camera() =>
        (Eye.Position, Eye.Rotation, Origin.LocalScale.Magnitude);

    /// <summary>Metres, counting a degree of turn as a centimetre and a percent of scale as one.</summary>
    private static float Moved((Vector3 Position, Quaternion Rotation, float Scale) before)
    {
        var now = Camera();
        float degrees = Quaternion.Angle(before.Rotation, now.Rotation);
        return Vector3.Distance(before.Position, now.Position) + degrees * 0.01f + MathF.Abs(now.Scale / before.Scale - 1);
    }

    private static string Described((Vector3 Position, Quaternion Rotation, float Scale) before)
    {
        var now = Camera();
        return $"moved the camera by {Vector3.Distance(before.Position, now.Position):F3} m, turned it by "
            + $"{Quaternion.Angle(before.Rotation, now.Rotation):F2}° and scaled the world by {now.Scale / before.Scale:F3}";
    }

    private static IEnumerable<Gesture> Gestures(bool overAControl, bool withTwoFingers)
    {
        yield return new("three notches of the wheel up", (app, at) => Repeat(3, () => app.Scroll(at, 1)));
        yield return new("three notches of the wheel down", (app, at) => Repeat(3, () => app.Scroll(at, -1)));
        yield return new("a drag", (app, at) => app.Drag(at, at + new Vector2(-150, -80), restFrames: 1));
        if (!withTwoFingers)
            yield break;

        yield return new("a pinch", (app, at) => Holding(app, Key.LeftControl, () => app.Drag(at, at + new Vector2(120, 0), restFrames: 1)));
        yield return new("a twist", (app, at) => Holding(app, Key.LeftControl, () => app.Drag(at, at + new Vector2(0, 120), restFrames: 1)));
        yield return new("a two-finger drag", (app, at) => Holding(app, Key.LeftShift, () => app.Drag(at, at + new Vector2(0, -120), restFrames: 1)));

        // A double-click on a control uses it, which is its job.
        if (!overAControl)
            yield return new("a double-click", (app, at) => Repeat(2, () => app.Click(at)));
    }

    /// <summary>What can lie over a view in every mode, and over the views from outside their help.</summary>
    private IEnumerable<Piece> Pieces(ViewModes mode)
    {
        string T(string term) => Localizer.Translate(term)!;

        yield return new Piece(app, "the view's own buttons", () => { }, () => { },
            () => [PointOf("Modes"), PointOf("MiniMap"), PointOf("Menu")], clickable: true);
        yield return new Piece(app, "the open list of modes", () => app.Click("Modes"), () => app.Press(Key.Escape),
            () => [TextPoint(T("XR/Menu/Title")), TextPoint(T(ViewModes.VrPedestrian.NameTerm()), last: true)]);
        yield return new Piece(app, "the help of a mode", () =>
            {
                app.Click("Modes");
                app.Click("ModeHelp", 0);
                app.UntilSees(T("Common/Ok"));
            }, () =>
            {
                app.Click("Common/Ok");
                app.Advance(0.4f);
                if (app.Sees(T("XR/Menu/Title")))
                    app.Press(Key.Escape);
            },
            () => [PointOf(T("Common/Ok")), TextPoint(T(ViewModes.VrPedestrian.HelpTerm())), backdrop]);
        if (mode.IsDetached())
            yield return new Piece(app, "the help of moving around", () => app.Click("ViewHelp"), () => app.Click("Common/Ok"),
                () => [PointOf(T("Common/Ok")), TextPoint(T(ViewModes.VrFly.HelpTerm())), backdrop]);
        yield return new Piece(app, "the menu", () => app.Click("Menu"), () => app.Press(Key.Escape),
            () => [PointOf(T("MainMenu/Map"))]);
        yield return new Piece(app, "the popup that asks before leaving", () => app.ChooseInMenu("MainMenu/Map"),
            () => app.Click("Common/Cancel"),
            () => [PointOf(T("Common/Cancel")), TextPoint(T("ModelView/AskUnload/Message")), backdrop]);
        yield return new Piece(app, "the mini map", () => app.Click("MiniMap"), () => app.Click("ModelView/CloseMap"),
            () => [PointOf("ModelView/CloseMap"), middle], clickable: true, mapOnly: true);
        yield return new Piece(app, "a review", () => app.Send(new InSurveyMessage()), () => app.Send(new OutSurveyMessage()),
            () => [middle], reviewOnly: true);
    }

    private Vector2 PointOf(string name) => app.PointOf(name);

    /// <summary>The middle of a shown text that is no control, the last one of that text when asked.</summary>
    private static Vector2 TextPoint(string text, bool last = false)
    {
        var found = Scenes.FindComponents<TextGraphic>().Where(label => label.PlainText == text && label.SceneObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(found);
        return (last ? found[^1] : found[0]).RectTransform.ScreenBounds.Center;
    }

    private static void Holding(AppDriver app, Key modifier, Action act)
    {
        InputQueue.Press(modifier);
        app.Step();
        act();
        InputQueue.Release(modifier);
        app.Step();
    }

    private static void Repeat(int times, Action act)
    {
        for (int i = 0; i < times; i++)
            act();
    }

    private sealed record Gesture(string Name, Action<AppDriver, Vector2> Act);

    /// <param name="clickable">Whether every point is on a control, which a double-click would use.</param>
    /// <param name="mapOnly">The mini map takes the gestures over it for itself, and leaves the view's camera alone meanwhile.</param>
    /// <param name="reviewOnly">A review leaves the view on screen, under nothing of the app's, and takes it from the user.</param>
    private sealed class Piece(
        AppDriver app, string name, Action open, Action close, Func<Vector2[]> points, bool clickable = false, bool mapOnly = false,
        bool reviewOnly = false)
    {
        private Vector2[] found = [];

        public string Name => name;

        public void Open() => open();

        public void Close()
        {
            close();
            app.Step();
        }

        public Vector2[] Points() => found = points();

        /// <summary>Two fingers on the mini map steer the walker, which is what they are there for.</summary>
        public IEnumerable<Gesture> Gestures(Vector2 point) => ViewGestureTests.Gestures(
            overAControl: clickable || (!mapOnly && !reviewOnly && point != backdrop && IsOnControl(point)), withTwoFingers: !mapOnly);

        /// <summary>Over the piece: on the app's own layout, or, for the map and a review, with the view taking no gestures.</summary>
        public bool IsOver(Vector2 point) =>
            Array.IndexOf(found, point) >= 0 && (Touches.IsOverUi(point) || ((mapOnly || reviewOnly) && !AppDriver.Shared<ViewModeSharedData>().isActive));

        private static bool IsOnControl(Vector2 point) => EventSystem.Raycast(point) is { } hit
            && (hit.GetComponentInParent<Selectable>() is not null);
    }
}
