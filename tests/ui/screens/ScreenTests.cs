/*
 * Follows screens and timed visuals through opening, closing and interruption. Record subscribes
 * to a screen's three events and must be called before Open, since the list holds only what is
 * raised afterwards. The tests then move time on with Step or Advance and compare the order of
 * events with alpha, position or active state. AnimatedScreen supplies a screen driven by an
 * animator, while the show-animation test builds one from fade and slide components instead.
 */
using Orvelle.Animations;
using Orvelle.AnimatorControl;
using Orvelle.UI;
using Stage;
using Stage.UI;

namespace Agorion.Ui.Tests;

public class ScreenTests
{
    [Fact]
    public void An_animated_screen_opens_once_and_its_copy_hears_nothing()
    {
        using var stage = new StageDriver();
        var template = SceneObject.Template(AnimatedScreen);
        // Both copies come from one template but only the first is opened, so an event in the
        // second list would mean that they share state behaviours.
        var (screen, other) = (template.Instantiate(), template.Instantiate());
        var (events, otherEvents) = (Record(screen), Record(other));
        var content = screen.Transform.GetChild(0).SceneObject;
        Assert.False(content.ActiveSelf);

        screen.Open();
        stage.Step(3);
        Assert.InRange(screen.MainCanvasGroups[0].Alpha, 0.1f, 0.9f);
        stage.Advance(1);

        // The event with True marks the start of the fade and the one with False its end; only
        // then is the screen reported as opened.
        Assert.Equal(["visible True", "visible False", "opened"], events);
        Assert.Empty(otherEvents);
        Assert.Equal((true, 1f), (content.ActiveSelf, screen.MainCanvasGroups[0].Alpha));
    }

    [Fact]
    public void Closing_half_way_lets_clicks_through_at_once_and_never_reports_the_opening()
    {
        using var stage = new StageDriver();
        var screen = SceneObject.Build(AnimatedScreen);
        var events = Record(screen);
        screen.Open();
        stage.Step(5);

        screen.Close();
        // Read before any further step, so the change has to happen inside Close and not at the
        // end of the fade.
        Assert.False(screen.MainCanvasGroups[0].BlocksRaycasts);
        stage.Advance(1);

        Assert.Equal(["visible True", "closed"], events);
    }

    [Fact]
    public void A_screen_with_show_animations_opens_when_the_last_has_finished()
    {
        using var stage = new StageDriver();
        var slide = new TranslateAnimation { offset = new(0, -200), LinearTranslate = true, playOnUiOpen = true, playOnUiClose = true };
        var screen = SceneObject.Build(() =>
        {
            var root = new SceneObject("Screen", new RectTransform(), new FadeAnimation { AnimationSpeed = 30, playOnUiOpen = true });
            root.AddChild("Panel", new RectTransform(), slide);
            return root.Add(new UserInterface());
        });
        var events = Record(screen);
        Assert.False(screen.SceneObject.ActiveSelf);

        screen.Open();
        stage.Advance(0.5f);
        // Half of the 200 units remain after 0.5 seconds, so the linear slide lasts about one
        // second. The next 0.6 seconds carry it past its end, and only then may "opened" appear.
        Assert.Equal(-100, ((RectTransform)slide.Transform).AnchoredPosition.y, tolerance: 1);
        Assert.Empty(events);
        stage.Advance(0.6f);
        screen.Close();
        stage.Advance(1.1f);

        Assert.Equal(["opened", "closed"], events);
        Assert.False(screen.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Staggered_rows_appear_in_turn_and_a_hidden_one_ends_inactive()
    {
        using var stage = new StageDriver();
        var rows = Enumerable.Range(0, 3).Select(_ => new AnimatedActiveOpacity { DelayFromIndex = true }).ToList();
        var list = new SceneObject("List");
        rows.ForEach(row => list.AddChild("Row", new RectTransform(), row));

        // The offset puts the samples at 0.05, 0.15, 0.25 and 0.35 seconds, between the moments
        // when rows appear, so the counts 0, 1, 2 and 3 don't hang on a boundary.
        stage.Advance(0.05f);
        for (int shown = 0; shown <= 3; shown++)
        {
            Assert.Equal(shown, rows.Count(row => row.animatedCanvas!.Alpha > 0));
            stage.Advance(0.1f);
        }

        rows[1].Hide();
        stage.Advance(1);
        Assert.Equal([true, false, true], rows.Select(row => row.SceneObject.ActiveSelf));
    }

    private static UserInterface AnimatedScreen()
    {
        var controller = new AnimatorController(new AnimatorLayer("Visibility", Fade("Invisible", 0), Fade("Visible", 1)));
        var root = new SceneObject("Screen", new CanvasGroup(), new Animator { Controller = controller });
        root.AddChild("Content", new RectTransform());
        return root.Add(new UserInterface());

        static AnimatorState Fade(string name, float alpha) =>
            new(name, new AnimationClip().Drive<CanvasGroup>("", group => group.Alpha, (group, value) => group.Alpha = value, alpha))
            {
                // The factory gives a new behaviour on each call, which keeps the events of one
                // state or screen apart from another's.
                Behaviour = () => new AnimatorStateEvents(),
            };
    }

    private static List<string> Record(UserInterface screen)
    {
        var events = new List<string>();
        screen.TurningVisible += before => events.Add($"visible {before}");
        screen.TurningOpened += () => events.Add("opened");
        screen.TurningClosed += () => events.Add("closed");
        return events;
    }

    [Fact]
    public void A_help_hint_comes_and_goes_until_its_screen_has_closed()
    {
        using var stage = new StageDriver();
        var hint = new SceneObject("Hint");
        var isOver = false;
        var seen = new List<bool>();
        // The condition reads the captured variable, so setting isOver later is seen by the
        // running routine.
        Routine.Start(HelpHint.Blink(hint, shownSeconds: 1, hiddenSeconds: 2, () => isOver));

        // The samples fall at 0.9, 1.1, 2.9, 3.1 and 3.6 seconds. With one second shown and two
        // hidden, the hint is visible from 0 to 1 and again from 3 to 4.
        foreach (var seconds in new[] { 0.9f, 0.2f, 1.8f, 0.2f, 0.5f })
        {
            stage.Advance(seconds);
            seen.Add(hint.ActiveSelf);
        }

        isOver = true;
        stage.Advance(0.6f);
        // This ends at 9.2 seconds, when a hint that still blinked would be visible again (9 to
        // 10), so being inactive proves that the routine has stopped.
        stage.Advance(5);

        Assert.Equal([true, false, false, true, true], seen);
        Assert.False(hint.ActiveSelf);
    }
}
