namespace Stage.Tests;

public class AnimatorTests
{
    /// <summary>
    /// Two animators side by side, one whose state asks for updates and one whose state does not. The quiet one is not
    /// advanced while it rests, yet its state has played as long as the other's, and a trigger or a behaviour that starts to
    /// listen takes it up again.
    /// </summary>
    [Fact]
    public void A_resting_animator_is_left_alone_and_is_owed_the_time_that_it_rested()
    {
        using var stage = new StageDriver();
        var (busy, quiet) = (new Counting { Listens = true }, new Counting());
        var busyOne = Animated(busy);
        var quietOne = Animated(quiet);
        stage.Step(30);

        Assert.Equal(30, busy.Updates);
        Assert.InRange(quiet.Updates, 0, 1);
        Assert.Equal(busyOne.Animator.GetCurrentState(0).NormalizedTime, quietOne.Animator.GetCurrentState(0).NormalizedTime, 1e-4);
        Assert.Equal(0.5f, quietOne.Value);

        // A trigger wakes it: the blend runs over the frames after it and ends in the other state.
        quietOne.Animator.SetTrigger("Raised");
        stage.Step(20);
        Assert.True(quietOne.Animator.GetCurrentState(0).IsName("Layer.Raised"));
        Assert.Equal(2, quietOne.Value);

        // So does a behaviour of the state it is in that starts to listen.
        var raised = quietOne.Animator.GetBehaviours<Counting>()[1];
        int before = raised.Updates;
        raised.Listens = true;
        raised.Waken();
        stage.Step(10);
        Assert.Equal(before + 10, raised.Updates);
    }

    /// <summary>
    /// A behaviour that sets a flag as its state is left: the flag's layer turns though nothing else moves, whichever of the
    /// two layers comes first.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_flag_set_as_a_blend_ends_turns_its_layer_though_the_animator_would_rest(bool flagLayerFirst)
    {
        using var stage = new StageDriver();
        var shape = new AnimatorLayer(
            "Shape",
            new AnimatorState("Round") { Behaviour = () => new Squaring() },
            new AnimatorState("Flat") { TransitionTime = 0.1f });
        var format = new AnimatorLayer(
            "Format",
            new AnimatorState("Free") { Condition = ("IsSquare", false) },
            new AnimatorState("Square") { Condition = ("IsSquare", true) });
        var animator = new Animator { Controller = new(flagLayerFirst ? [format, shape] : [shape, format]) };
        new SceneObject("animated", animator);
        int formatLayer = flagLayerFirst ? 0 : 1;
        stage.Step(5);

        animator.SetTrigger("Flat");
        stage.Step(40);

        Assert.True(animator.GetBool("IsSquare"));
        Assert.True(animator.GetCurrentState(formatLayer).IsName("Format.Square"));
    }

    /// <summary>Stopped as a component, with its object or with its parent, it is owed the time that it ran, and no more.</summary>
    [Theory]
    [InlineData("component")]
    [InlineData("object")]
    [InlineData("parent")]
    public void A_resting_animator_is_owed_only_the_time_that_it_was_running(string stopped)
    {
        using var stage = new StageDriver();
        var driven = Animated(new Counting());
        var parent = new SceneObject("parent");
        driven.Transform.SetParent(parent.Transform);
        Action<bool> run = stopped switch
        {
            "component" => on => driven.Animator.EnabledSelf = on,
            "object" => driven.SceneObject.SetActive,
            _ => parent.SetActive,
        };
        stage.Step(60);

        run(false);
        stage.Step(120);
        float stopping = driven.Animator.GetCurrentState(0).NormalizedTime;
        run(true);
        stage.Step(60);

        Assert.Equal(1, stopping, 1e-3);
        Assert.Equal(2, driven.Animator.GetCurrentState(0).NormalizedTime, 1e-3);
        driven.Animator.SetTrigger("Raised");
        stage.Step(20);
        Assert.Equal(2, driven.Value);
    }

    /// <summary>
    /// Ten minutes at rest, then a trigger: the value leaves from where it rested and eases to the other state's, and the state
    /// left reports its exit once, with all the time that it played.
    /// </summary>
    [Fact]
    public void After_a_long_rest_a_trigger_blends_from_the_resting_value_and_reports_each_change_once()
    {
        using var stage = new StageDriver();
        var driven = Animated(new Counting());
        var heard = new List<(string Change, float Plays)>();
        foreach (var behaviour in driven.Animator.GetBehaviours<Counting>())
            behaviour.Heard = heard;
        stage.Step(1800, 1f / 3);

        driven.Animator.SetTrigger("Raised");
        var values = new List<float>();
        for (int i = 0; i < 12; i++)
        {
            stage.Step();
            values.Add(driven.Value);
        }

        Assert.InRange(values[0], 0.51f, 1.99f);
        Assert.Equal(values.Order(), values);
        Assert.Equal(2, values[^1]);
        Assert.Equal(["enter Layer.Raised", "exit Layer.Resting"], heard.Select(change => change.Change));
        Assert.InRange(heard[1].Plays, 600, 601);
    }

    /// <summary>One animator's behaviour triggers another that rests, whether that one is stepped before it or after it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_trigger_from_another_animators_behaviour_takes_up_a_resting_animator_in_either_order(bool otherStepsFirst)
    {
        using var stage = new StageDriver();
        var (first, second) = (Animated(new Counting()), Animated(new Counting()));
        var (caller, called) = otherStepsFirst ? (second, first) : (first, second);
        caller.Animator.GetBehaviours<Counting>()[1].Entered = () => called.Animator.SetTrigger("Raised");
        stage.Step(5);

        // Both are stepped in the next frame, in the order in which they woke.
        first.Animator.SetBool("Unused", true);
        second.Animator.SetBool("Unused", true);
        caller.Animator.SetTrigger("Raised");
        stage.Step(20);

        Assert.Equal((2f, 2f), (caller.Value, called.Value));
        Assert.True(called.Animator.GetCurrentState(0).IsName("Layer.Raised"));
    }

    [Theory]
    [InlineData("Visibility.Visible", "Visibility", "Visible", true)]
    [InlineData("Visibility.Visible", "Visibility", "Invisible", false)]
    [InlineData("Visibility.Visible", "Visibility", "Visibl", false)]
    [InlineData("Visibility_Visible", "Visibility", "Visible", false)]
    [InlineData("Visibility.Visible", "Activation", "Visible", false)]
    [InlineData("A.B.C", "A.B", "C", true)]
    [InlineData("A.B.C", "A", "B.C", true)]
    [InlineData(".Visible", "", "Visible", true)]
    [InlineData(null, "", "", false)]
    public void A_state_answers_to_its_layers_name_and_its_own_as_to_its_full_name(
        string? fullPath, string layer, string state, bool expected)
    {
        var info = new AnimatorStateInfo(fullPath, 0, 1, "", false);

        Assert.Equal(expected, info.IsName(layer, state));
        Assert.Equal(expected, info.IsName($"{layer}.{state}"));
        Assert.Equal(expected, expected && info.FullPathHash == $"{layer}.{state}".GetHashCode(StringComparison.Ordinal));
    }

    private static Driven Animated(Counting first)
    {
        var behaviours = new Queue<StateBehaviour>([first, new Counting()]);
        var controller = new AnimatorController(new AnimatorLayer(
            "Layer",
            new AnimatorState("Resting", new AnimationClip().Drive<Driven>("", d => d.Value, (d, v) => d.Value = v, 0.5f))
            {
                Behaviour = behaviours.Dequeue,
            },
            new AnimatorState("Raised", new AnimationClip().Drive<Driven>("", d => d.Value, (d, v) => d.Value = v, 2))
            {
                Behaviour = behaviours.Dequeue,
                TransitionTime = 0.1f,
            }));
        var driven = new Driven();
        new SceneObject("animated", driven, new Animator { Controller = controller });
        return driven;
    }

    private sealed class Driven : Component
    {
        public float Value { get; set; }

        public Animator Animator => GetComponent<Animator>()!;
    }

    private sealed class Counting : StateBehaviour
    {
        public bool Listens { get; set; }

        public int Updates { get; private set; }

        public List<(string Change, float Plays)>? Heard { get; set; }

        public Action? Entered { get; set; }

        public override bool IsUpdated => Listens;

        public void Waken() => Wake();

        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Updates++;

        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
        {
            Heard?.Add(($"enter {stateInfo.FullPath}", stateInfo.NormalizedTime));
            Entered?.Invoke();
        }

        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
            Heard?.Add(($"exit {stateInfo.FullPath}", stateInfo.NormalizedTime));
    }

    /// <summary>Squares the shape as the state that it plays is left.</summary>
    private sealed class Squaring : StateBehaviour
    {
        public override bool IsUpdated => false;

        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
            animator.SetBool("IsSquare", true);
    }
}
