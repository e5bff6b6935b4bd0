/*
 * Tests buttons and toggles whose visible, enabled, pointed and toggled states live in animator
 * layers. Add places a control on the shared canvas with the static controller and logs its Click
 * event in clicks; the tests then point, click or let time pass through the stage. The canvas,
 * stage and list are new for each test, while the controller is shared by them all.
 */
using Orvelle.AnimatorControl;
using Orvelle.UI.Components;
using Stage;
using static Stage.Tests.BareUi;

namespace Agorion.UiComponents.Tests;

public sealed class ButtonTests : IDisposable
{
    /// <summary>
    /// Only PointerOver is given a clip with a length, one second, and the dwell test relies on it:
    /// 0.8 seconds is too short for a click.
    /// </summary>
    private static readonly AnimatorController controller = new(
        Layer("Visibility", new("Visible"), new("Invisible")),
        Layer("Activation", new("Enabled"), new("Disabled")),
        Layer("Pointed", new("PointerOut"), new("PointerOver", new AnimationClip(length: 1))),
        Layer("Toggle", new("Off"), new("On")));

    private readonly StageDriver stage = new();
    private readonly SceneObject canvas = NewCanvas();
    private readonly List<string> clicks = [];

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The fourth row clicks a hidden and disabled button that is always interactive and still
    /// counts; the last one is shown and enabled, but a dwell button ignores the click.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, false, 1)]
    [InlineData(false, true, false, false, 0)]
    [InlineData(true, false, false, false, 0)]
    [InlineData(false, false, true, false, 1)]
    [InlineData(true, true, false, true, 0)]
    public void A_click_counts_on_a_shown_and_enabled_button_unless_it_is_clicked_by_dwelling(
        bool visible, bool enabled, bool alwaysInteractive, bool gazed, int expected)
    {
        var button = Add(new AnimatorDrivenButton { IsAlwaysInteractive = alwaysInteractive, isGazed = gazed });
        var point = stage.PointOf(button);
        button.SetVisibility(visible);
        button.SetActivation(enabled);

        stage.Click(point);

        Assert.Equal(expected, clicks.Count);
    }

    [Fact]
    public void Resting_on_a_dwell_button_clicks_it_once_its_pointed_look_has_played()
    {
        var button = Add(new AnimatorDrivenButton { isGazed = true });
        stage.Hover(stage.PointOf(button));
        stage.Advance(0.8f);
        Assert.Empty(clicks);

        // Three more seconds are enough for further rounds of the one-second clip, so a single
        // entry shows that resting doesn't repeat the click.
        stage.Advance(3);
        Assert.Equal(["click"], clicks);
    }

    [Fact]
    public void A_toggle_that_may_not_switch_itself_off_stays_on_and_still_reports_its_clicks()
    {
        var toggle = Add(new AnimatorDrivenToggle { automaticallyToggleOnClick = true, allowAutomaticallyToggleOff = false });
        // This listener is added after the one in Add but logs first, because OnClick is raised
        // before Click. It also sees the state as it stands after the click has been handled.
        toggle.OnClick.AddListener(() => clicks.Add(toggle.IsOn(true) ? "on" : "off"));
        var point = stage.PointOf(toggle);

        foreach (var _ in Enumerable.Range(0, 2))
        {
            stage.Click(point);
            stage.Advance(0.5f);
        }

        Assert.Equal(["on", "click", "on", "click"], clicks);
        Assert.True(toggle.IsOn(false));
    }

    [Fact]
    public void A_button_tells_its_states_while_they_blend_and_at_rest_without_garbage()
    {
        var button = Add(new AnimatorDrivenButton());
        stage.Advance(1);
        button.SetVisibility(false);
        // Read in the middle of a blend: with true a query already accepts the state being
        // entered, with false it waits until the blend is over. Neither visible nor invisible
        // therefore holds with false.
        bool[] blending = [button.IsVisible(false), button.IsInvisible(false), button.IsInvisible(true), button.IsEnabled(true)];
        stage.Advance(1);
        bool[] resting = [button.IsVisible(true), button.IsInvisible(false), button.IsEnabled(false), button.IsDisabled(true)];

        // Controls ask in every frame.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // These queries have already run once above, so costs of a first call stay out of the
        // measurement.
        for (int i = 0; i < 100; i++)
            _ = button.IsVisible(true) || button.IsEnabled(false) || button.IsDisabled(true);
        var garbage = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal([false, false, true, true], blending);
        Assert.Equal([false, true, true, false], resting);
        Assert.Equal(0, garbage);
    }

    /// <summary>
    /// Copies each state with a factory for its behaviour, so the static controller holds no
    /// behaviour instance of its own from here.
    /// </summary>
    private static AnimatorLayer Layer(string name, params AnimatorState[] states) =>
        new(name, [.. states.Select(state => state with { Behaviour = () => new AnimatorStateEvents() })]);

    private T Add<T>(T button) where T : Component, IClickable
    {
        canvas.AddControl(button, "Go", At(100, 100, 200, 60), new Animator { Controller = controller });
        button.Click += () => clicks.Add("click");
        return button;
    }
}
