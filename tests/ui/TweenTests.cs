/*
 * Checks the timing and the events of tweens, from a single animation through the player and the
 * animator state up to a toggle. Most tests use Slide, which moves x from 0 to 1, so the position
 * doubles as the progress. Events are collected as strings in one list, and their order is what
 * gets compared. xUnit creates a new instance of the class for each test case, so the list and the
 * stage start fresh.
 */
using Orvelle.Animations.Tween;
using Stage;
using Stage.UI;
using static Stage.Tests.BareUi;

namespace Agorion.Ui.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly StageDriver stage = new();
    private readonly List<string> events = [];

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(TweenPlayMode.Standard, -1, 1.5f)]
    [InlineData(TweenPlayMode.Standard, 0.5f, 0.75f)]
    [InlineData(TweenPlayMode.NoShiftWithStandardDuration, 0.5f, 1.5f)]
    [InlineData(TweenPlayMode.NoShiftWithAdaptiveDuration, -1, 2.5f)]
    [InlineData(TweenPlayMode.NoShiftWhitClampedAdaptiveDuration, -1, 1.5f)]
    public void The_mode_decides_how_long_a_play_takes(TweenPlayMode mode, float parameter, float seconds)
    {
        var slide = Slide(delay: 0.5f);
        // Starts one full length outside the path from 0 to 1. With a 0.5 delay and a normal
        // duration of 1, Standard takes 1.5, and a parameter of 0.5 halves both parts to 0.75. The
        // adaptive mode has a distance of 2 to cover and takes 0.5 + 2 = 2.5, while the clamped
        // one stops at 1.5.
        slide.Transform.Position = Vector3.Left;
        slide.Ended += () => events.Add("ended");
        slide.Play(backwards: false, mode, parameter);
        stage.Advance(0.2f);
        Assert.Equal(-1, slide.Transform.Position.x);

        // With the 0.2 already spent, this stops 0.05 before the expected end, and the next
        // advance passes it by 0.05.
        stage.Advance(seconds - 0.25f);
        Assert.Empty(events);
        stage.Advance(0.1f);
        Assert.Equal(["ended"], events);
        Assert.Equal(1, slide.Transform.Position.x);
    }

    [Fact]
    public void A_ping_pong_of_two_cycles_comes_back()
    {
        var slide = Slide();
        (slide.wrapMode, slide.maximalLoopCount) = (TweenWrapMode.PingPong, 2);
        slide.LoopPointReached += count => events.Add($"loop {count} at {slide.Transform.Position.x}");
        slide.Ended += () => events.Add($"ended at {slide.Transform.Position.x}");
        slide.Play(backwards: false, TweenPlayMode.Standard, -1);
        stage.Advance(4);
        // The first cycle ends at 1 and reports loop 0. The second comes back to 0 and raises
        // Ended in place of another loop event.
        Assert.Equal(["loop 0 at 1", "ended at 0"], events);
    }

    [Fact]
    public void Overlapping_tasks_each_end_on_their_own()
    {
        var player = new TweenAnimationsPlayer();
        player.SetAnimations([Slide(id: 1), Slide(id: 2)]);
        player.Play([1], TweenPlayMode.Standard, 1, () => events.Add("short"));
        player.Play([2], TweenPlayMode.Standard, 2, () => events.Add("long"));
        // No animation has id 3, so there is nothing to wait for: Play returns null and runs the
        // callback at once, before the two running tasks end.
        Assert.Null(player.Play([3], TweenPlayMode.Standard, 1, () => events.Add("empty")));

        stage.Advance(1.5f);
        Assert.Equal(["empty", "short"], events);
        stage.Advance(1);
        Assert.Equal(["empty", "short", "long"], events);
    }

    [Fact]
    public void A_reversed_transition_takes_the_time_to_undo_what_was_done()
    {
        var slide = Slide(id: 3);
        var state = StateOf(slide);
        state.SetStatus(TweenAnimatorStatus.Enabled, immediatly: false);
        stage.Advance(0.3f);
        state.SetStatus(TweenAnimatorStatus.Disabled, immediatly: false);
        stage.Advance(0.15f);
        // 0.3 forward and 0.15 back leave x at 0.15. Enabling again then needs 0.85, so it is
        // still at 0.95 after 0.8 and done 0.1 later. Disabled is never reported, as that
        // transition was interrupted.
        Assert.Equal(0.15f, slide.Transform.Position.x, 0.01f);

        state.SetStatus(TweenAnimatorStatus.Enabled, immediatly: false);
        stage.Advance(0.8f);
        Assert.Equal(0.95f, slide.Transform.Position.x, 0.01f);
        stage.Advance(0.1f);
        Assert.Equal(["Enabling", "Disabling", "Enabling", "Enabled"], events);
    }

    [Fact]
    public void A_transition_cut_short_has_no_say_in_the_next()
    {
        var state = StateOf(Slide(id: 3));
        state.SetStatus(TweenAnimatorStatus.Enabled, immediatly: false);
        stage.Advance(0.3f);
        // Ends the first transition at once and reports Enabled. The callback of the interrupted
        // play must stay silent afterwards, or a second Enabled would appear among the disabling
        // events.
        state.SetStatus(TweenAnimatorStatus.Enabled, immediatly: true);
        state.SetStatus(TweenAnimatorStatus.Disabled, immediatly: false);
        stage.Advance(2);
        Assert.Equal(["Enabling", "Enabled", "Disabling", "Disabled"], events);
    }

    [Fact]
    public void A_toggle_plays_its_own_tweens_and_takes_no_click_once_hidden()
    {
        var toggle = new TweenToggle { automaticallyToggleOnClick = true };
        SceneObject mark = null!, nested = null!;
        SceneObject.Build(() =>
        {
            var root = NewCanvas().AddChild("Toggle", new RectTransform(), new Image(), toggle);
            mark = root.AddChild("Mark", new RectTransform(), Fade());
            nested = root.AddChild("Nested", new RectTransform(), new StandardTweenAnimator(), Fade());
            return root;
        });
        toggle.TurnOn += finished => events.Add($"on {finished}");
        toggle.Click += () => events.Add("click");
        // The toggle is off, so it has faded its mark to 0. Nested has an animator of its own, so
        // the toggle leaves its fade alone.
        Assert.Equal((0, 1), (Alpha(mark), Alpha(nested)));

        stage.Click(toggle);
        stage.Advance(1.1f);
        toggle.SetVisibility(false, immediatly: false);
        toggle.SetActivation(true, immediatly: false);
        // Calls the handler directly, past any raycast, so the toggle itself has to refuse the
        // click. It does so although the hiding has had no time to play and activation was just
        // requested.
        toggle.OnPointerClick(new(Vector2.Zero));
        Assert.Equal(["on False", "click", "on True"], events);
        Assert.Equal(1, Alpha(mark));

        static StandardCanvasGroupTweenAnimation Fade() => new() { id = TweenToggleAnimator.ToggleAnimationFadeInOutId };

        static float Alpha(SceneObject faded) => faded.GetComponent<CanvasGroup>()!.Alpha;
    }

    [Fact]
    public void Properties_are_tweened_by_name_and_only_numbers_overshoot()
    {
        var camera = new SceneObject("Eye").AddComponent<Camera>();
        // 1.2 overshoots: 10 + 10 * 1.2 = 22. The color stops at its end value instead. The keys
        // are given in reverse order, so they are matched by name.
        Animate(nameof(Camera.FieldOfView), """{ "Value1": 20, "Value0": 10 }""").SetTime(1.2f);
        Animate(nameof(Camera.BackgroundColor), JSONSerializedValues<Color>.ToJson(Color.Black, Color.Red)).SetTime(1.2f);
        Assert.Equal((22, Color.Red), (camera.FieldOfView, camera.BackgroundColor));

        Animate(nameof(Camera.PixelWidth), JSONSerializedValues<int>.ToJson(0, 1)).SetTime(1);
        stage.ExpectError("no property PixelWidth");
        // Without Value0 the animation logs an error and leaves the field of view at 22.
        Animate(nameof(Camera.FieldOfView), """{"Value1":40}""").SetTime(1);
        stage.ExpectError("Value0");
        Assert.Equal(22, camera.FieldOfView);

        PropertiesAnimation Animate(string property, string values) => camera.SceneObject.Add(
            new PropertiesAnimation { properties = [new() { component = camera, property = property, jsonSerializedValues = values }] });
    }

    private static PositionTweenAnimation Slide(int id = 0, float delay = 0) =>
        new SceneObject("Slide").Add(new PositionTweenAnimation { id = id, delay = delay, Position = new(Vector3.Zero, Vector3.Right) });

    /// <summary>
    /// Uses the same tween for both directions, starts as Disabled, and writes each status change
    /// to the events list.
    /// </summary>
    private TweenAnimatorState StateOf(AbstractTweenAnimation fadeInOut)
    {
        var state = new TweenAnimatorState(
            1, [fadeInOut], null, null, [fadeInOut.Id], null, TweenAnimatorStatus.Disabled,
            TweenPlayMode.NoShiftWithOverridenDuration, TweenPlayMode.Standard);
        state.StatusChanged += (_, status) => events.Add(status.ToString());
        return state;
    }
}
