/*
 * Checks a camera's conversions between screen and world, and which renderers count as visible.
 * Each test places a camera in a scene of its own and compares results with plain vector geometry,
 * so no image has to be drawn and read back.
 */
namespace Stage.Tests;

public class CameraTests
{
    [Theory]
    [InlineData(false, 12)]
    [InlineData(false, -3)]
    [InlineData(true, 0)]
    public void Screen_points_round_trip_under_a_scaled_parent(bool orthographic, float depth)
    {
        using var stage = new StageDriver();
        var rig = new SceneObject();
        var camera = rig.AddChild("Eye").Add(new Camera
        {
            Orthographic = orthographic,
            NearClipPlane = orthographic ? -20 : 0.1f,
        });
        camera.Viewport = new Rect(0.25f, 0, 0.5f, 1);
        rig.Transform.LocalScale = Vector3.One * 50;
        rig.Transform.SetPositionAndRotation(new Vector3(3, 4, 5), Quaternion.Euler(30, 70, 10));

        var pixel = new Vector3(400, 650, depth);
        var world = camera.ScreenToWorldPoint(pixel);
        var ray = camera.ScreenPointToRay(pixel);

        // The z of a screen point is a distance along the camera's forward axis in world units:
        // the parent's scale of 50 must not multiply it. The eye sits at the rig's origin, so the
        // rig's position serves for both.
        Assert.Equal(depth, Vector3.Dot(world - rig.Transform.Position, rig.Transform.Forward), 0.001f);
        Assert.Equal(0, Vector3.Distance(pixel, camera.WorldToScreenPoint(world)), 0.01f);
        // A cross product of zero puts the point on the ray's line, and it holds for a depth of -3
        // too, where the point lies behind the camera.
        Assert.Equal(0, Vector3.Cross(world - ray.Origin, ray.Direction).Magnitude, 0.001f);
    }

    [Fact]
    public void The_top_right_ray_points_up_and_right_with_the_targets_aspect()
    {
        using var stage = new StageDriver();
        var camera = new SceneObject().Add(new Camera { FieldOfView = 90, TargetTexture = new RenderTexture(200, 100) });

        // At 90 degrees the view reaches tan 45° = 1 upwards at distance 1, and the 200 by 100
        // target makes that 2 sideways, hence (2, 1, 1).
        Assert.True(new Vector3(2, 1, 1).Normalized == camera.ScreenPointToRay(new Vector3(200, 100, 0)).Direction);
    }

    [Fact]
    public void A_renderer_is_visible_only_in_the_view_and_mask_of_a_camera()
    {
        using var stage = new StageDriver();
        var camera = new SceneObject().Add(new Camera());
        var cube = new SceneObject().AddMesh(Primitives.Cube());

        cube.Transform.Position = new Vector3(0, 0, -5);
        Assert.False(cube.IsVisible);
        cube.Transform.Position = new Vector3(0, 0, 5);
        Assert.True(cube.IsVisible);
        // Clears bit 0 alone, which hides the cube although it still stands in front of the
        // camera.
        camera.CullingMask = ~1;
        Assert.False(cube.IsVisible);
    }
}
