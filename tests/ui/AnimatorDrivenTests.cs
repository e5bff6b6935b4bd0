/*
 * Checks how an animator-driven object reports visibility turns and state moves while it is being
 * switched off and on. Both tests put a component next to an Animator that uses one shared
 * two-layer controller, let the stage run, and compare what was heard with exact lists or counts.
 * The behaviours attached to the animator states carry those events to the component.
 */
using Orvelle.AnimatorControl;
using Stage;

namespace Agorion.Ui.Tests;

public class AnimatorDrivenTests
{
    private static readonly AnimatorController controller = new(
        Layer("Visibility", "Visible", "Invisible"), Layer("Activation", "Enabled", "Disabled"));

    /// <summary>Switched off and on again, as a page or a widget is when its screen closes and opens, it hears each turn once.</summary>
    [Theory]
    [InlineData("component")]
    [InlineData("object")]
    public void Switched_off_and_on_again_an_object_hears_each_turn_once(string switched)
    {
        using var stage = new StageDriver();
        var look = new SceneObject("Look", new Animator { Controller = controller }).Add(new AnimatorDrivenStandardObject());
        var heard = new List<string>();
        look.TurningVisible += before => heard.Add($"visible {before}");
        look.TurningInvisible += before => heard.Add($"invisible {before}");
        Action<bool> run = switched == "component" ? on => look.EnabledSelf = on : look.SceneObject.SetActive;
        // Several rounds make a subscription that is added again on enabling visible: the turns
        // below would then be heard more than once. The rounds themselves must add nothing to the
        // list.
        for (int i = 0; i < 3; i++)
        {
            run(false);
            stage.Step(2);
            run(true);
            stage.Step(2);
        }

        look.SetVisibility(false);
        stage.Advance(1);
        look.SetVisibility(true);
        stage.Advance(1);

        Assert.Equal(["invisible True", "invisible False", "visible True", "visible False"], heard);
    }

    /// <summary>A class that does something in a state's moves hears one a frame for each layer, but only while it is enabled.</summary>
    [Fact]
    public void An_object_that_hears_moves_keeps_its_animator_stepped_while_it_is_enabled()
    {
        using var stage = new StageDriver();
        var look = new SceneObject("Look", new Animator { Controller = controller }).Add(new Moving());
        stage.Step(10);
        int enabled = look.Moves;

        look.EnabledSelf = false;
        stage.Step(10);
        int disabled = look.Moves - enabled;
        look.EnabledSelf = true;
        stage.Step(10);

        // Two layers over 10 frames give 20 moves. The disabled stretch adds 0 and the last 10
        // frames add 20 more, which makes 40.
        Assert.Equal((20, 0, 40), (enabled, disabled, look.Moves));
    }

    /// <summary>
    /// Behaviour is a factory, so the static controller shared by the tests holds no behaviour
    /// object itself.
    /// </summary>
    private static AnimatorLayer Layer(string name, params string[] states) =>
        new(name, [.. states.Select(state => new AnimatorState(state) { Behaviour = () => new AnimatorStateEvents() })]);

    private sealed class Moving : AnimatorDrivenStandardObject
    {
        public int Moves { get; private set; }

        protected override void OnStateMove(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Moves++;
    }
}
