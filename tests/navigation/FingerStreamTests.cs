/*
 * Checks the touch streams frame by frame: which fingers they report, when holds, double taps and
 * gesture episodes begin and end, and what rays from such a stream hit. InputQueue supplies the
 * touches and stage.Step or Advance runs the frames that handle them, so a touch has no effect
 * until the next step. Other tests feed the operators directly from subjects and arrays.
 */
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orvelle;
using Orvelle.Common;
using Orvelle.Navigation;
using Stage;
using Stage.UI;
using static Stage.Tests.BareUi;

namespace Agorion.Navigation.Tests;

public sealed class FingerStreamTests : IDisposable
{
    /// <summary>
    /// Set before the constructor body runs, so the stage exists when the touch object is added to
    /// it.
    /// </summary>
    private readonly StageDriver stage = new();

    public FingerStreamTests() => new SceneObject("Touch").AddComponent<TouchMB>();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_finger_is_left_out_in_its_first_and_last_frame()
    {
        var counts = new List<int>();
        int gestures = 0;
        using var lists = TouchObservables.OnGesture().ExcludeFingersOverUI().Subscribe(fingers => counts.Add(fingers.Count));
        using var events = TouchObservables.onGesture.Subscribe(_ => gestures++);
        stage.Step();
        // An idle frame yields an empty list on the one stream but no event on the other.
        Assert.Equal(0, gestures);

        InputQueue.Touch(1, new(100, 100));
        stage.Step(2);
        InputQueue.Lift(1);
        stage.Step();
        // One entry per frame: idle, the touch's first frame, held, lifted. Only the third has a
        // finger.
        Assert.Equal([0, 0, 1, 0], counts);
    }

    [Fact]
    public void A_press_begun_on_a_button_never_appears()
    {
        NewCanvas().AddChild("Button", At(0, 0, 200, 200), new Image(), new Button());
        var counts = new List<int>();
        using var lists = TouchObservables.OnGesture().ExcludeFingersOverUI().Subscribe(fingers => counts.Add(fingers.Count));

        InputQueue.Touch(1, new(100, 100));
        stage.Step();
        // Drags the finger off the button; it stays left out, because the place where the press
        // began decides.
        InputQueue.Touch(1, new(400, 400));
        stage.Step(2);
        InputQueue.Lift(1);
        stage.Step();
        Assert.Equal([0, 0, 0, 0], counts);
    }

    [Fact]
    public void Ignoring_the_interface_drops_the_fingers_that_began_on_it()
    {
        Finger onButton = new() { StartedOverUi = true }, onScene = new();
        // The operator exists for single fingers and for lists; the list form keeps the list and
        // removes fingers from it.
        Assert.Equal([onScene], new[] { onButton, onScene }.ToObservable().IgnoreGui().ToEnumerable());
        Assert.Equal([onScene], Observable.Return<List<Finger>>([onButton, onScene]).IgnoreGui().Wait());
    }

    [Fact]
    public void A_held_finger_is_reported_once_unless_it_moves()
    {
        int holds = 0;
        using var watch = TouchObservables.OnFingerHeldDown(duration: 0.5f, moveThreshold: 10).Subscribe(_ => holds++);
        InputQueue.Touch(1, new(100, 100));
        // Twice the needed duration, which must still give one report only.
        stage.Advance(1);
        InputQueue.Lift(1);
        stage.Step(2);
        InputQueue.Touch(1, new(100, 100));
        stage.Step();
        // Moves by 20, beyond the threshold of 10, so the second press adds nothing to the count.
        InputQueue.Touch(1, new(120, 100));
        stage.Advance(1);
        Assert.Equal(1, holds);
    }

    [Theory]
    [InlineData(0.2f, 2)]
    [InlineData(0.3f, 0)]
    [InlineData(1.1f, 0)]
    public void Of_three_taps_each_quick_one_is_a_double_tap(float gap, int expected)
    {
        int doubleTaps = 0;
        using var watch = TouchObservables.OnFingerDoubleTap(0.25f).Subscribe(_ => doubleTaps++);
        for (int tap = 0; tap < 3; tap++)
        {
            InputQueue.Touch(tap, new(100, 100));
            stage.Step();
            InputQueue.Lift(tap);
            // The frame already stepped is taken off, so presses are exactly gap apart. At 0.2 the
            // second and the third tap each complete a pair, giving 2; 0.3 is beyond the limit of
            // 0.25.
            stage.Advance(gap - StageDriver.FrameTime);
        }

        Assert.Equal(expected, doubleTaps);
    }

    [Fact]
    public void An_episode_runs_from_its_threshold_until_the_finger_count_changes()
    {
        var gesture = new Subject<List<Finger>>();
        var passed = new List<float>();
        // The predicate holds values back while it is true and is not asked again once the episode
        // has begun, so the 2 after the 6 passes. Two fingers end the episode, and the 3 has to
        // wait for the 7.
        gesture.CountIs(1).Threshold(fingers => fingers is null || fingers.GetScreenDelta().x < 5).GetScreenDelta()
            .Subscribe(delta => passed.Add(delta.x));

        foreach (var moves in (float[][])[[1], [6], [2], [9, 9], [3], [7]])
            gesture.OnNext([.. moves.Select(x => new Finger { ScreenPosition = new(x, 0) })]);
        Assert.Equal([6, 2, 7], passed);
    }

    [Fact]
    public void Rays_give_the_hits_that_are_in_reach()
    {
        // The boxes are one unit deep, so their near faces are at 1.5, 3.5 and 5.5. The backward
        // ray below hits none of them.
        foreach (int z in (int[])[2, 4, 6])
            new SceneObject("Box").Add(new BoxCollider { Center = new(0, 0, z) });
        var rays = new Ray[] { new(Vector3.Zero, Vector3.Back), new(Vector3.Zero, Vector3.Forward) }.ToObservable();

        Assert.Equal(1.5f, rays.Raycast().SingleAsync().Wait().Distance, 3);
        // The argument's type matters: 4f is a reach that takes in two boxes, while the int 4
        // selects another overload and finds nothing.
        Assert.Equal(2, rays.RaycastAll(4f).Count().Wait());
        Assert.Equal(0, rays.RaycastAll(4).Count().Wait());
        // The buffer has room for two, so the third hit is lost.
        Assert.Equal(2, rays.RaycastAllNonAlloc(new RaycastHit[2]).Count().Wait());
        var wall = new Plane(Vector3.Back, new Vector3(0, 0, 5));
        // The reach is inclusive: a wall at exactly 5 is hit with 5 and missed with 4.9.
        Assert.Equal([new Vector3(0, 0, 5)], rays.Raycast(wall, maxDistance: 5).ToEnumerable());
        Assert.Empty(rays.Raycast(wall, maxDistance: 4.9f).ToEnumerable());
    }
}
