/*
 * Checks zooming by touch and the map's markers against positions worked out by hand. The zoom
 * test feeds drags and raw touches to the stage and steps it between them. The map test frames a
 * world area with a camera and follows a walker's pose through to the marker's anchors. The radar
 * test calls its component directly and needs no step.
 */
using Orvelle.UI.Components;
using Orvelle.UiBinding;
using Stage;
using Stage.UI;
using static Stage.Tests.BareUi;

namespace Agorion.UiComponents.Tests;

public sealed class ZoomAndMapTests : IDisposable
{
    private readonly StageDriver stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_pinch_zooms_up_to_the_limit_and_a_drag_stops_at_the_edge()
    {
        _ = new SceneObject("Touch", new TouchInput());
        var zoom = new Zoom();
        var plan = NewCanvas().AddChild("Frame", At(0, 0, 400, 400)).AddChild("Plan", RectTransform.Filling(), zoom).Rectangle();
        stage.Step();
        // At scale 1 the plan just fills its frame, so a drag has no room to move it.
        stage.Drag(new Vector2(200, 200), new Vector2(300, 200));
        Assert.Equal(Vector2.Zero, plan.AnchoredPosition);

        // The fingers go from 40 to 180 apart, a factor of 4.5, which the limit cuts to 2.
        foreach (var spread in new[] { 20, 30, 90 })
        {
            InputQueue.Touch(1, new Vector2(250 - spread, 200));
            InputQueue.Touch(2, new Vector2(250 + spread, 200));
            stage.Step();
        }

        InputQueue.Lift(1);
        InputQueue.Lift(2);
        stage.Step(2);
        Assert.Equal(2, zoom.Scale);
        // The pinch is centred 50 right of the frame's middle; doubling the plan moves it 50 left
        // to keep that point under the fingers.
        Near.Equal(new Vector2(-50, 0), plan.AnchoredPosition);

        stage.Drag(new Vector2(100, 200), new Vector2(700, 230));
        // The plan overhangs the 400 frame by (800 - 400) / 2 = 200 on each side, so x stops there
        // while y, 30, is within reach.
        Near.Equal(new Vector2(200, 30), plan.AnchoredPosition);
    }

    [Fact]
    public void A_pointer_marks_a_pose_on_the_framed_area_and_keeps_it_centred()
    {
        var canvas = NewCanvas();
        var view = canvas.AddChild("View", At(0, 0, 200, 200));
        var content = view.AddChild("Map", At(0, 0, 800, 400));
        var map = view.Add(new MiniMap
        {
            cam = new SceneObject().Add(new Camera { Orthographic = true, TargetTexture = new RenderTexture(200, 100) }),
            scrollRect = view.Add(new ScrollView { Content = content.Rectangle(), Horizontal = true }),
        });
        var marker = content.AddChild("Pointer", new RectTransform());
        var pointer = marker.Add(new MiniMapPointer { minimap = map, fovImage = marker.AddChild("Wedge").Add(new Image()) });
        pointer.keepCenter = true;
        var walker = new SceneObject();
        walker.Transform.SetPositionAndRotation(new Vector3(35, 0, 5), Quaternion.Euler(0, 90, 0));
        stage.Step();

        map.SetBounds(new Bounds(new Vector3(10, 0, 0), new Vector3(100, 10, 40)));
        pointer.SetPose(walker);
        pointer.SetFieldOfView(map.cam);

        // The texture is twice as wide as high, so the 100 wide bounds need a height of 50, more
        // than their own 40; the size is half of that. The clip planes are half the bounds' height
        // to either side.
        Near.Equal(new Vector3(25, -5, 5), new Vector3(map.cam.OrthographicSize, map.cam.NearClipPlane, map.cam.FarClipPlane));
        // The framed area runs from -40 to 60 in x and -25 to 25 in z, so the walker at (35, 5) is
        // at 75 / 100 and 30 / 50.
        Near.Equal(new Vector2(0.75f, 0.6f), marker.Rectangle().AnchorMin);
        Near.Equal(walker.Transform.Position, map.ViewportToWorldPoint(new Vector2(0.75f, 0.6f)));
        Near.Equal(Quaternion.Euler(0, 0, -90), marker.Transform.LocalRotation);
        // The middle of the 200 x 200 view: the content was scrolled to bring the marker there.
        Near.Equal(new Vector2(100, 100), marker.Rectangle().ScreenBounds.Center, 0.1f);
        // The fill is a share of the full circle. 98.2 degrees is the horizontal angle of a
        // vertical 60 at an aspect of 2.
        Assert.Equal(98.2f, pointer.fovImage.FillAmount * 360, 0.1f);
    }

    /// <summary>
    /// Positions are fractions of the map, 0 to 1 inside. Both targets lie beyond the right edge,
    /// so the anchor's x is 1 in each row, and the farther target gets the smaller marker.
    /// </summary>
    [Theory]
    [InlineData(MiniMapRadar.Mode.Intersection, 1.5f, 0.5f, 0.5f, 0, 0.75f)]
    [InlineData(MiniMapRadar.Mode.ClosestPoint, 2, 2, 1, 45, 0.5f)]
    public void A_radar_points_from_the_border_to_a_target_outside(
        MiniMapRadar.Mode mode, float x, float y, float borderY, float angle, float scale)
    {
        var marker = new SceneObject("Radar", new RectTransform());
        var radar = marker.Add(new MiniMapRadar { mode = mode });
        // A target inside hides the marker, so the next call must also show it again.
        radar.SetNormalizedPosition(new Vector2(0.5f, 0.5f));
        Assert.False(marker.ActiveSelf);

        radar.SetNormalizedPosition(new Vector2(x, y));

        Assert.True(marker.ActiveSelf);
        Near.Equal(new Vector2(1, borderY), marker.Rectangle().AnchorMin);
        Near.Equal(Quaternion.Euler(0, 0, angle), marker.Transform.LocalRotation);
        Near.Equal(Vector3.One * scale, marker.Transform.LocalScale);
    }
}
