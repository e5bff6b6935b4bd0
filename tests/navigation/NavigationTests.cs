/*
 * Drives the navigations through simulated touch, mouse and keys, and checks where the camera and
 * its pivot end up. The constructor sets the screen to 960 by 1920 pixels and adds the touch
 * component; Start then builds a rig with bounds of side 10 around (0, 5, 0). Queued input is
 * followed by a stage step, which Touch takes by itself. The pixel counts in the tests rest on
 * that screen width, and the expected angles on a starting heading of 45 degrees.
 */
using Orvelle.Common;
using Orvelle.Navigation;
using Stage;

namespace Agorion.Navigation.Tests;

public sealed class NavigationTests : IDisposable
{
    private static readonly Vector3 centre = new(0, 5, 0);

    private readonly StageDriver stage = new();
    private readonly Camera camera = new SceneObject("Eye").AddComponent<Camera>();

    public NavigationTests()
    {
        Screen.Resize(960, 1920);
        new SceneObject("Touch").AddComponent<TouchMB>();
    }

    private Transform Eye => camera.Transform;

    /// <summary>
    /// Single throws unless exactly one such transform exists, so reading this also shows that no
    /// second pivot was left behind.
    /// </summary>
    private static Transform Pivot => Scenes.FindComponents<Transform>().Single(transform => transform.Name == "PIVOT");

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The cube's diagonal is 10, so a sphere around it has a radius of 5. At a width of 960, half
    /// the height, the distance is 5 / (tan 30° / 2) = 17.32; at 3840 the vertical angle is the
    /// narrower one and gives 5 / tan 30° = 8.66.
    /// </summary>
    [Theory]
    [InlineData(960, 17.32f)]
    [InlineData(3840, 8.66f)]
    public void The_model_is_framed_by_the_narrower_field_of_view(int width, float distance)
    {
        Screen.Resize(width, 1920);
        var model = new SceneObject("Model");
        model.AddMesh(Primitives.Cube(), new Material(Shader.Standard));
        (model.Transform.Position, model.Transform.LocalScale) = (centre, Vector3.One * 10 / MathF.Sqrt(3));

        var configuration = new NavigationConfigurator { camera = camera, model = model }.Compile([]);
        Assert.Equal(distance, configuration.distanceMax, 0.01f);
        Assert.Equal(2, configuration.distanceMin, 0.01f);
        Near.Equal(centre, Eye.Position + Eye.Forward * configuration.distanceMax);
    }

    [Fact]
    public void A_ground_that_only_catches_shadows_does_not_widen_the_frame()
    {
        var model = new SceneObject("Model");
        model.AddMesh(Primitives.Cube(), new Material(Shader.Standard));
        var ground = new SceneObject("Ground");
        ground.Transform.SetParent(model.Transform);
        ground.AddMesh(Primitives.Cube(), new Material(Shader.ShadowOnly));
        // Were the ground counted, the bounds would be 100 wide instead of the cube's 1.
        ground.Transform.LocalScale = new Vector3(100, 0.1f, 100);

        Near.Equal(Vector3.One, ToolsForNavigation.CalculateRendererBounds(model, true, true, false).Size);
    }

    [Theory]
    [InlineData(40)]
    [InlineData(2000)]
    public void One_finger_orbits_at_the_greatest_distance_without_a_hitch(float distance)
    {
        Start<OrbitalNavigationMB>(distance);
        // The first touch only sets the finger down. The 30 moves of 16 pixels make 480, half the
        // width, and turn the heading by 45 degrees, from 45 to 90.
        for (int step = 0; step <= 30; step++)
            Touch(new Vector2(100 + step * 16, 500));
        Assert.Equal(90, Eye.EulerAngles.y, 0.05f);
        Near.Equal(centre, Pivot.Position);
    }

    [Fact]
    public void The_orbit_stops_short_of_the_pole_and_of_the_ground()
    {
        Start<OrbitalNavigationMB>();
        for (int y = 1800; y > 800; y -= 50)
            Touch(new Vector2(400, y));
        Assert.InRange(Eye.EulerAngles.x, 85, 90);
        Assert.Equal(45, Eye.EulerAngles.y, 0.5f);

        for (int y = 800; y < 2800; y += 10)
            Touch(new Vector2(400, y));
        // The bounds span heights from 0 to 10, so the eye has to halt just above their lower
        // face.
        Assert.InRange(Eye.Position.y, 1, 2);
    }

    [Fact]
    public void A_pinch_beyond_the_limits_is_undone()
    {
        Start<OrbitalNavigationMB>();
        var distances = new List<float>();
        // Half the gap between the fingers. From 78 to 80 the distance becomes 40 * 78 / 80 = 39.
        // Going to 70 would make it 44.6, past the limit of 40, and is dropped, yet 72 is measured
        // from 70: 39 * 70 / 72 = 37.9. The leap to 600 is dropped as well.
        foreach (float spread in (float[])[78, 80, 70, 72, 600])
        {
            Touch(new(480 - spread, 900), new(480 + spread, 900));
            distances.Add(MathF.Round(Vector3.Distance(Eye.Position, centre), 1));
        }

        Assert.Equal([40, 39, 39, 37.9f, 37.9f], distances);
    }

    [Fact]
    public void A_pivot_outside_the_bounds_is_brought_back_to_the_middle_of_the_view()
    {
        var orbit = (OrbitalNavigation)Start<OrbitalNavigationMB>().navigation!;
        Pivot.Position += Vector3.Right * 9;
        orbit.Constraints(Matrix4x4.Identity);
        Near.Equal(centre + Vector3.Right * 5, Pivot.Position);
        Near.Equal((Pivot.Position - Eye.Position).Normalized, Eye.Forward);
    }

    [Fact]
    public void Pausing_works_before_any_resume_and_disabling_leaves_nothing_behind()
    {
        var component = Start<ArNavigationMB>();
        for (int cycle = 0; cycle < 2; cycle++)
            (component.EnabledSelf, component.EnabledSelf) = (false, true);
        var (navigation, start) = ((INavigation)component.navigation!, Eye.Position);

        navigation.Pause();
        Touch(new Vector2(100, 500));
        Touch(new Vector2(200, 600));
        Near.Equal(start, Eye.Position);

        navigation.Resume();
        // The finger stayed down through the pause, so this single move already pans the view.
        Touch(new Vector2(300, 700));
        Assert.NotEqual(start.x, Eye.Position.x, 0.1f);
        Assert.Equal(start.y, Eye.Position.y, 0.001f);
        Near.Equal(Eye.Position - start, Pivot.Position - centre);
    }

    [Fact]
    public void The_touched_point_stays_under_the_finger()
    {
        new SceneObject("Ball").Add(new BoxCollider { Center = centre });
        Start<OnScreenNavigationMB>();
        Touch(new Vector2(480, 960));
        Touch(new Vector2(580, 960));
        Assert.Equal(580, camera.WorldToScreenPoint(centre).x, 3f);
    }

    [Fact]
    public void A_mouse_drag_has_the_view_to_itself_except_for_the_wheel()
    {
        Start<EnginePerspectiveNavigationMB>();
        var start = Eye.Position;
        InputQueue.MoveMouse(new(0, 500));
        InputQueue.Press(MouseButton.Right);
        stage.Step();
        InputQueue.MoveMouse(new(960, 500));
        stage.Step();
        InputQueue.Press(Key.UpArrow);
        stage.Step(3);
        // Crossing the full width turns the heading by 90 degrees, from 45 to 135, while the arrow
        // key, held during the drag, moves nothing.
        Assert.Equal(135, Eye.EulerAngles.y, 0.05f);
        Near.Equal(start, Eye.Position);

        InputQueue.Scroll(1);
        stage.Step();
        Assert.Equal(40 * 0.955f, Vector3.Distance(Eye.Position, Pivot.Position), 0.01f);

        start = Eye.Position;
        InputQueue.Release(MouseButton.Right);
        stage.Step(2);
        InputQueue.Press(Key.LeftShift);
        stage.Step();
        // The arrow key is still held: it adds 0.1 over the two steps after the release and 0.3 in
        // the step with Shift, level along the heading.
        Near.Equal(start + Quaternion.Euler(0, 135, 0) * Vector3.Forward * (0.1f + 0.3f), Eye.Position);
    }

    private T Start<T>(float distance = 40) where T : NavigationMB, new()
    {
        var setUp = new NavigationConfigurator { camera = camera, distance = new(distance), bounds = new(new Bounds(centre, Vector3.One * 10)) };
        var rig = new SceneObject("Rig");
        rig.Add(new NavigationConfiguratorMB { configurator = setUp });
        var navigation = rig.AddChild("Navigation").Add(new T { isOrbit = true });
        stage.Step(2);
        return navigation;
    }

    /// <summary>
    /// Fingers are never lifted, so successive calls continue one drag. A point's index is its
    /// finger's number.
    /// </summary>
    private void Touch(params Vector2[] points)
    {
        for (int finger = 0; finger < points.Length; finger++)
            InputQueue.Touch(finger, points[finger]);
        stage.Step();
    }
}
