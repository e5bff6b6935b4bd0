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

        public override bool IsUpdated => Listens;

        public void Waken() => Wake();

        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Updates++;
    }
}
