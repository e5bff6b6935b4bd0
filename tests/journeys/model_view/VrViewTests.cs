/*
 * Drives the model view through its orbital, fly and top modes and its mini map with wheel, drags
 * and held keys, and checks where the camera ends. Every test signs in and enters the view through
 * the shared AppDriver, then reads the scene through static properties that look the camera and
 * the model up anew at each use. Distances are measured in model diagonals, so the limits hold for
 * a model of any size. Several tests store the eye's position first and demand exactly that
 * position after input that must be ignored.
 */
using General.Maps;
using Model;
using Model.States;
using ModelView.Messages;
using Orvelle.Sensors;
using Services.Datas;
using Stage;
using Stage.UI;
using TerrainMaps;
using VirtualReality.States;
using VirtualReality.UI;
using XR;

namespace Agorion.Journeys;

public sealed class VrViewTests : IDisposable
{
    private static readonly Vector2 middle = new(640, 420);

    private readonly AppDriver app = new();

    private static Camera FxCamera => AppDriver.Shared<FxSharedData>().fxCamera;

    private static Transform Eye => FxCamera.Transform;

    private static Bounds Model => AppDriver.Shared<SharedModel>().ModelBounds;

    /// <summary>From the pivot, in diagonals of the model.</summary>
    private static float Distance => Vector3.Distance(Eye.Position, Eye.Parent?.Position ?? Model.Center) / Model.Size.Magnitude;

    public void Dispose() => app.Dispose();

    [Fact]
    public void TheFlyViewPansTiltsAndZoomsWithinItsLimits()
    {
        app.StartSignedIn().ViewInVr().ChooseMode(ViewModes.VrFly);
        app.UntilMode("Fly");

        // One large turn inwards must stop at about half a diagonal, and thirty single turns
        // outwards at 2.5. The upper bound of 0.99 asks only that the eye came nearer than one
        // diagonal.
        app.Scroll(middle, 30);
        Assert.InRange(Distance, 0.499f, 0.99f);
        Repeat(30, () => app.Scroll(middle, -1));
        Assert.Equal(2.5f, Distance, 0.001f);

        // Either drag is long enough to reach a limit of the tilt: 65 degrees for the negative
        // one, 15 for the positive one.
        DragHolding(Key.LeftShift, new Vector2(0, -300));
        Assert.Equal(65, Eye.EulerAngles.x, 0.01f);
        DragHolding(Key.LeftShift, new Vector2(0, 300));
        Assert.Equal(15, Eye.EulerAngles.x, 0.01f);

        // Four drags of 500 pixels run into the limit of the slide, which is 1.7 times the ground
        // diagonal of the model. A ground of 30 by 40 has a diagonal of 50 and so allows 85. The
        // negative dot product shows that the pivot moves left when the finger moves right.
        Repeat(4, () => app.Drag(middle, middle + new Vector2(500, 0)));
        var slide = Eye.Parent!.Position - Model.Center;
        Assert.Equal(new Vector2(Model.Size.x, Model.Size.z).Magnitude * 2 * 0.85f, slide.Magnitude, 0.01f);
        Assert.True(Vector3.Dot(slide, Eye.Right) < 0);

        // The clip planes follow the diagonal of a box around the map and the eye: a thousandth of
        // it for the near one, one and a half times it for the far one. A diagonal of 2000 gives 2
        // and 3000.
        var visible = AppDriver.Shared<SharedTerrainMaps>().mapManager.GetComponent<Collider>()!.Bounds;
        visible.Encapsulate(Eye.Position);
        Assert.Equal(visible.Size.Magnitude / 1000, FxCamera.NearClipPlane, 0.001f);
        Assert.Equal(visible.Size.Magnitude * 1.5f, FxCamera.FarClipPlane, 0.1f);

        app.ChooseMode(ViewModes.VrOrbital);
        app.UntilMode("Orbital");
        Assert.Null(Scenes.FindObject("target"));
    }

    [Theory]
    [InlineData("Fly")]
    [InlineData("Top")]
    public void TheWheelLeavesTheCameraAloneUnderTheMiniMapAndDuringAReview(string view)
    {
        app.StartSignedIn();
        // Set between sign-in and the view: the view must see it to offer TopView, while a start
        // in development would stop to ask for the server.
        Application.IsDevelopment = true;
        app.ViewInVr();
        if (view == "Fly")
            app.ChooseMode(ViewModes.VrFly);
        else
            app.Click("TopView");
        app.UntilMode(view);
        var position = Eye.Position;

        app.Click("MiniMap");
        var map = AppDriver.Shared<SharedMap>().map;
        app.UntilIn("MapClose");
        app.Advance(0.3f);
        float zoom = map.Zoom;
        Repeat(3, () => app.Scroll(middle, 1));
        Assert.True(map.Zoom > zoom, "the wheel did not zoom the mini map");
        Assert.Equal(position, Eye.Position);
        app.Click("ModelView/CloseMap");
        app.UntilMode("ActionBar");
        Assert.Equal(position, Eye.Position);

        // The review is switched on and off by messages alone, so the wheel is tested without
        // opening a survey.
        app.Send(new InSurveyMessage());
        Repeat(5, () => app.Scroll(middle, 1));
        Assert.Equal(position, Eye.Position);

        app.Send(new OutSurveyMessage());
        // The help of a mode is a third thing that must keep the wheel from the camera, after the
        // map and the review.
        app.Click("Modes");
        app.Click("ModeHelp", 0);
        app.UntilSees(Localizer.Translate("Common/Ok")!);
        Repeat(3, () => app.Scroll(middle, 1));
        Assert.Equal(position, Eye.Position);
        app.Click("Common/Ok");
        app.Advance(0.6f);

        // With nothing open the same turn does move the eye, which proves that the equalities
        // above did not hold merely because the wheel was dead.
        app.Scroll(middle, 1);
        Assert.NotEqual(position, Eye.Position);
    }

    [Fact]
    public void TheMiniMapZoomsOnlyUnderTheWheelTurnedOverTheMapItself()
    {
        app.StartSignedIn();
        app.ViewInVr();
        app.Click("MiniMap");
        var map = AppDriver.Shared<SharedMap>().map;
        app.UntilIn("MapClose");
        app.Advance(0.3f);
        float zoom = map.Zoom;

        // Over its own button, and over the menu that opens over it, the wheel is theirs.
        Repeat(3, () => app.Scroll(app.PointOf("ModelView/CloseMap"), 1));
        Assert.Equal(zoom, map.Zoom);
        app.Click("Menu");
        app.Advance(0.4f);
        var item = app.PointOf(Localizer.Translate("MainMenu/Terms")!);
        Repeat(3, () => app.Scroll(item, 1));
        Assert.Equal(zoom, map.Zoom);
        // Escape closes the menu, and the wait lets it go before the wheel is turned over the map.
        app.Press(Key.Escape);
        app.Advance(0.6f);

        Repeat(3, () => app.Scroll(middle, 1));
        Assert.True(map.Zoom > zoom, "the wheel did not zoom the mini map");
    }

    [Fact]
    public void TheOrbitalViewTurnsAndPinchesButIgnoresTheWheelAndRestsDuringAReview()
    {
        app.StartSignedIn().ViewInVr();
        float heading = Eye.EulerAngles.y;

        app.Scroll(middle, 3);
        app.Drag(middle, middle + new Vector2(100, 0), restFrames: 1);
        // The eye rests one diagonal from its pivot, and neither the three turns of the wheel nor
        // the drag changes that.
        Assert.Equal(1, Distance, 0.001f);
        // DeltaAngle takes the short way round, so a turn from 350 to 25 degrees counts as 35 and
        // not as -325.
        Assert.InRange(Maths.DeltaAngle(heading, Eye.EulerAngles.y), 30, 41);

        DragHolding(Key.LeftControl, new Vector2(300, 0));
        Assert.InRange(Distance, 0.499f, 0.9f);

        var position = Eye.Position;
        app.Send(new InSurveyMessage());
        app.Drag(middle, middle + new Vector2(100, 0));
        Assert.Equal(position, Eye.Position);
    }

    [Fact]
    public void DevelopersReachTheTopViewWhoseGroundFollowsTheFinger()
    {
        app.StartSignedIn();
        Application.IsDevelopment = true;
        app.ViewInVr().Click("TopView");
        app.UntilMode("Top");

        app.Drag(middle, middle + new Vector2(60, 60));
        Near.Equal(Vector3.Down, Eye.Forward);
        // The drag of 60 pixels each way must carry the model's centre off the middle of the
        // screen. Only 10 are demanded, so the exact ratio of finger to ground is left open.
        var centre = FxCamera.WorldToScreenPoint(Model.Center);
        Assert.True(centre.x > Screen.Width / 2f + 10 && centre.y > Screen.Height / 2f + 10);
    }

    [Fact]
    public void ThePictureFollowsTheWindowExceptDuringAReview()
    {
        app.StartSignedIn().ViewInVr().Send(new InSurveyMessage());
        Screen.Resize(2400, 1080);
        app.Step(2);
        Assert.Equal(1280, FxCamera.PixelWidth);

        app.Send(new OutSurveyMessage());
        app.Step(2);
        // The picture is smaller than the window but keeps its shape: 2400 by 1080 times 0.8 is
        // 1920 by 864.
        Assert.Equal((1920, 864), (FxCamera.PixelWidth, FxCamera.PixelHeight));
    }

    [Fact]
    public void TheMiniMapShowsTheProjectAndTheViewerEveryTimeItOpens()
    {
        app.StartSignedIn().ViewInVr();
        var position = Eye.Position;
        // The second round matters because the first leaves the map zoomed and dragged; the sprite
        // must be back at zero when the map opens again.
        for (int opening = 0; opening < 2; opening++)
        {
            app.Click("MiniMap");
            var sprite = Scenes.FindComponent<VrCartoSpriteState>()!;
            app.Until(() => sprite.topViewRenderer.EnabledSelf);
            app.Advance(0.3f);
            var shared = AppDriver.Shared<SharedMap>();
            Assert.False(ModelController.Visible);
            Near.Equal(Vector3.Zero, sprite.topView.Position);

            // The sprite is a square as wide as the longer ground side plus one metre, so a model
            // of 30 by 40 gives 41.
            float side = MathF.Max(Model.Size.x, Model.Size.z) + 1;
            Assert.Equal(side, OnGround(sprite.topView.LocalScale).x, 0.5f);
            // The marker is taken from the screen through the map to metres around the project.
            // The eye's position, flattened and turned by the project's rotation, must give the
            // same point within a metre.
            var marker = shared.MapCamera.ScreenToWorldPoint(Scenes.FindComponent<VrCartoYahUI>()!.yah.AnchoredPosition);
            var heading = AppDriver.Shared<SessionData>().Project!.GetPose().rotation;
            Near.Equal(heading * position with { y = 0 }, OnGround(marker), tolerance: 1);

            // Twenty turns are more than enough to reach the closest zoom, 18, where the drag then
            // moves the sprite by more than 50.
            Repeat(20, () => app.Scroll(middle, 1));
            Assert.Equal(18, shared.map.Zoom);
            app.Drag(middle, middle + new Vector2(80, 0));
            Assert.True(sprite.topView.Position.x > 50);

            // Escape takes the way back too.
            if (opening == 0)
                app.Click("ModelView/CloseMap");
            else
                app.Press(Key.Escape);
            app.UntilMode("ActionBar");
            Assert.True(ModelController.Visible);
        }
    }

    /// <summary>Metres east and north of the project, for a point of the mini map.</summary>
    private static Vector3 OnGround(Vector3 onMap) => AppDriver.Shared<SharedMap>().map.WorldToGeoPosition(onMap).ToLocation(0)
        .ToPosition(AppDriver.Shared<SessionData>().Project.GetLocation()) with
    { y = 0 };

    private static void Repeat(int times, Action action)
    {
        for (int i = 0; i < times; i++)
            action();
    }

    /// <summary>
    /// A step follows both the press and the release, so the app has taken in the key before the
    /// drag begins and has let go of it before the next gesture.
    /// </summary>
    private void DragHolding(Key modifier, Vector2 move)
    {
        InputQueue.Press(modifier);
        app.Step();
        app.Drag(middle, middle + move, restFrames: 1);
        InputQueue.Release(modifier);
        app.Step();
    }
}
