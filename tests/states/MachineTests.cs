/*
 * Runs small state trees on a simulated stage and checks which states are entered and left, and in
 * what order. A test creates a StageDriver, builds a tree through Start, acts on the returned root
 * factory, and compares a text journal with the expected run. States derived from Noted write +id
 * when constructed and -id when disposed, so one string shows the whole path. The journal is
 * shared data reached statically, and Take removes it, so a later comparison covers just what
 * happened since the previous Take.
 */
using System.Reactive;
using System.Reactive.Linq;
using Orvelle.States;
using Orvelle.States.Private;
using Stage;

namespace Agorion.States.Tests;

public class MachineTests
{
    [Fact]
    public void A_change_walks_through_the_common_ancestor_inside_the_call()
    {
        using var stage = new StageDriver();
        var root = Start(stage, TwoBranches);
        Assert.Equal("+R +A +A1", Journal.Take());

        // The callback writes to the same journal, so the position of "done" proves that
        // completion comes after B1 is entered. No step follows, which makes the whole walk happen
        // inside ChangeState. R, the common ancestor of A1 and B, is neither left nor entered
        // again.
        root.ChangeState("B", StateChange.Parameters.Add("n", 7).DoOnCompleted(() => Journal.Add("done")));

        Assert.Equal("-A1 -A +B +B1 done", Journal.Take());
        Assert.Equal(7, root.FindState("B")!.Instance!.Parameters.Get<int>("n"));
        // B1 is already current because entering B went on to its first child, so this request
        // leaves and enters nothing.
        root.ChangeState("R/B1");
        Assert.Equal("", Journal.Take());
    }

    [Fact]
    public void Changes_asked_for_in_a_constructor_run_afterwards_in_order()
    {
        using var stage = new StageDriver();
        // Both requests come from A's constructor, yet +A1 is written first: the initial entry is
        // finished before the queue is served. C is visited and left before B, and NextSibling
        // means the one after A, which asked, not the one after C.
        Start(stage, t => t.State<Noted>("R", t.State<AsksTwice>("A", t.State<Noted>("A1")), t.State<Noted>("B"), t.State<Noted>("C")));
        Assert.Equal("+R +A +A1 -A1 -A +C -C +B", Journal.Take());
    }

    [Theory]
    [InlineData("A1", ChangeStatePosition.Down, "B")]
    [InlineData("B1", ChangeStatePosition.Up, "A")]
    [InlineData("A1", ChangeStatePosition.Up, null)]
    [InlineData("B", ChangeStatePosition.NextSibling, null)]
    [InlineData("B", ChangeStatePosition.FirstSibling, "A")]
    public void Positions_are_relative_to_the_asking_state(string from, ChangeStatePosition position, string? expected)
    {
        using var stage = new StageDriver();
        // Up and Down go by the parent's siblings: from B1, Up gives A, not the parent B, and from
        // A1, Down gives B. Where there is no such state the result is null, as with Up from A1 or
        // the sibling after B.
        Assert.Equal(expected, Start(stage, TwoBranches).FindState(from)!.FindState(position)?.Id);
    }

    [Theory]
    [InlineData("n", "KeyNotFoundException: Cannot find any parameter named \"n\"")]
    [InlineData("typed", "KeyNotFoundException: Cannot find any parameter with type \"System.Int32\"")]
    [InlineData("absent", "KeyNotFoundException: The given key 'absent'")]
    [InlineData("empty", "InvalidCastException: A null parameter cannot be read as System.Int32.")]
    [InlineData("text", "InvalidCastException")]
    [InlineData("mode", "2")]
    public void Parameters_read_as_an_int_fail_with_the_kind_of_error_that_says_why(string name, string expected)
    {
        // Tuesday has the underlying value 2, so an enum reads as an int, while the string "2" is
        // refused and not parsed.
        var named = new StateParametersReader(StateParameters.Create("empty", null).Add("text", "2").Add("mode", DayOfWeek.Tuesday));
        var reader = name is "n" or "typed" ? new StateParametersReader(null) : named;
        try
        {
            // If a case that should fail returns a value, this assertion throws an exception the
            // filter below lets through, so the test still fails. The catch compares only the
            // start of the text, since part of the wording may come from the runtime.
            Assert.Equal(expected, $"{(name == "typed" ? reader.Get<int>() : reader.Get<int>(name))}");
        }
        catch (Exception error) when (error is KeyNotFoundException or InvalidCastException)
        {
            Assert.StartsWith(expected, $"{error.GetType().Name}: {error.Message}");
        }
    }

    [Fact]
    public void A_retryable_state_is_constructed_again_on_the_same_object_and_the_queue_goes_on()
    {
        using var stage = new StageDriver();
        var root = Start(stage, t => t.State<Noted>("R", t.State<Failing>("A"), t.State<Noted>("B")));
        var failing = (Failing)root.Current!.Instance!;
        // A has already failed once and is waiting to be retried, so this change stays queued
        // until the retries are used up.
        root.ChangeState("B");

        // Retries come one second apart: 1.9 seconds covers the first, giving two attempts, and
        // the next 0.2 crosses the second. The journal then holds three +A, and one more -A for
        // leaving A on the way to B.
        stage.Advance(1.9f);
        Assert.Equal(2, failing.Attempts);
        stage.Advance(0.2f);

        Assert.Equal("+R +A -A +A -A +A -A -A +B", Journal.Take());
        stage.ExpectError("no luck");
    }

    [Fact]
    public void A_failing_hook_is_logged_twice_and_thrown_to_the_caller()
    {
        using var stage = new StageDriver();
        var root = Start(stage, t => t.State<Noted>("R", t.State<Noted>("A"), t.State<FailingHook>("B", t.State<Noted>("B1"))));

        Assert.Throws<TimeoutException>(() => root.ChangeState("B"));

        Assert.Equal(2, stage.ExpectError("late").Count);
        root.ChangeState("A");
        // B1 is missing from the journal because the hook failed before the children were
        // constructed. The later change to A shows that the machine still accepts requests after
        // the exception.
        Assert.Equal("+R +A -A +B -B +A", Journal.Take());
    }

    [Fact]
    public void A_waiting_task_delays_the_children_and_the_updates()
    {
        using var stage = new StageDriver();
        Start(stage, t => t.State<Slow>("R", t.State<Noted>("A")));
        // Start has stepped once already, so R's three-frame wait still holds back the child here.
        // The next two steps bring in A and a single update.
        stage.Step(2);
        Assert.Equal("+R", Journal.Take());
        stage.Step(2);
        Assert.Equal("+A update", Journal.Take());
    }

    [Fact]
    public void Messages_obey_their_options_and_survive_a_throwing_receiver()
    {
        using var stage = new StageDriver();
        var other = Start(stage, t => t.State<Noted>("Other"));
        var root = Start(stage, TwoBranches);
        var sender = root.FindState("A")!.Instance!;
        // Current is the innermost state, A1, so this subscribes A1, A and R, plus the root of the
        // other machine. A throwing receiver never reaches Journal.Add, because the throw happens
        // while its argument is evaluated.
        foreach (var node in root.Current!.AncestorsAndSelf().Append(other))
            node.Instance!.ReceiveMessage<Ping>(ping => Journal.Add(ping.Throws ? throw new TimeoutException() : node.Id!));

        Assert.Throws<TimeoutException>(() => sender.SendMessage(new Ping { Throws = true }));
        Journal.Take();

        // The sender is A. By default the message reaches its descendants, itself and its
        // ancestors, in that order, within its own machine. The options below take groups away or
        // add the other machine; in the last case A comes first once A1 is excluded, so R gets
        // nothing.
        Assert.Equal("A1 A R", Send(new()));
        Assert.Equal("A1 R Other", Send(new() { SendToAllStateMachines = true, ExcludeSelf = true }));
        Assert.Equal("A1 A", Send(new() { ExcludeAncestors = true }));
        Assert.Equal("A", Send(new() { ExcludeDescendants = true, OneReceiverOnly = true }));

        string Send(StateMessageOptions options)
        {
            sender.SendMessage(new Ping(), options);
            return Journal.Take();
        }
    }

    [Fact]
    public void Removing_the_current_branch_moves_the_machine_to_what_is_left()
    {
        using var stage = new StageDriver();
        var root = Start(stage, TwoBranches);
        Journal.Take();

        root.FindState("A")!.Dispose();

        // No step runs after Dispose, so the move to B happens inside it. B still reports index 1
        // although A, which stood before it, has been removed.
        Assert.Equal("-A1 -A +B +B1", Journal.Take());
        Assert.Equal("B root=R parent=R index=1 current=B1 children=B1", root.FindState("B")!.ToString());
    }

    [Fact]
    public void A_scene_state_grafts_its_machine_and_leaves_nothing_behind()
    {
        using var stage = new StageDriver();
        Scenes.Register("Extra", () =>
        {
            // Only In is listed for import, so Own stays a separate machine of the loaded scene.
            // Both must end when S is left, which is why -Own1 is expected too.
            StateTree.Build(t => t.State<Noted>("In", t.State<Noted>("In1"), t.State<Noted>("In2")));
            StateTree.Build(t => t.State<EmptyStateInstance>("Own", t.State<Noted>("Own1")));
        });
        var data = new SceneState { SceneName = new("Extra"), ImportAllStateMachines = false, StateMachineIdsToImport = ["In"] };
        var root = Start(stage, t => t.State<EmptyStateInstance>("R", t.State<EmptyStateInstance>("A"), t.State<SceneStateInstance>("S", data)));

        // The second visit must give the same journal and the same objects as the first; anything
        // left over from the first load would show up here.
        for (int visit = 0; visit < 2; visit++)
        {
            // The grafted machine starts in its first child, In1, and then moves to In2, the state
            // named by the parameter.
            root.ChangeState("S", StateChange.Parameters.Add("NextState", "In2"));
            stage.Step(3);
            Assert.Equal("+Own1 +In +In1 -In1 +In2", Journal.Take());

            root.ChangeState("A");
            stage.Step();
            Assert.Equal("-In2 -In -Own1", Journal.Take());
            Assert.Equal(["R", "A", "S"], Scenes.AllObjects(includeInactive: true).Select(o => o.Name));
            Assert.Single(Scenes.All);
        }
    }

    [Fact]
    public void A_search_takes_the_machines_of_a_scene_depth_first_in_the_order_of_their_objects()
    {
        using var stage = new StageDriver();
        var holder = new SceneObject("Holder");
        var deep = new SceneObject("Deep");
        deep.Transform.SetParent(holder.Transform);
        var first = StateTree.Build(t => t.State<EmptyStateInstance>("First", t.State<EmptyStateInstance>("Twin")));
        var second = StateTree.Build(t => t.State<EmptyStateInstance>("Second", t.State<EmptyStateInstance>("Twin")));
        second.Transform.SetParent(holder.Transform);
        first.Transform.SetParent(deep.Transform);
        // Puts Deep behind Second among the holder's children. Without it Deep, parented first,
        // would be searched first and the Twin found would belong to First.
        deep.Transform.SetAsLastSibling();
        stage.Step();

        // The second machine's object comes first among the holder's children, the first one's sits a level below the next.
        Assert.Equal("Second", StateTools.FindState("Twin")!.Root.Id);
        Assert.Equal("First", StateTools.FindState("First")!.Id);
        Assert.Null(StateTools.FindState("Nowhere"));
    }

    [Fact]
    public void A_wrong_link_or_missing_scene_data_fails_when_the_tree_is_built()
    {
        using var stage = new StageDriver();
        var dangling = Assert.Throws<InvalidOperationException>(() => StateTree.Build(t =>
        {
            t.Link("Nowhere");
            return t.State<Noted>("R");
        }));
        Assert.Contains("Nowhere", dangling.Message);
        Assert.Throws<InvalidOperationException>(() => StateTree.Build(t => t.State<SceneStateInstance>("R")));
    }

    private static SceneObject TwoBranches(StateTree t) =>
        t.State<Noted>("R", t.State<Noted>("A", t.State<Noted>("A1")), t.State<Noted>("B", t.State<Noted>("B1")));

    /// <summary>
    /// Builds the tree and steps once, after which the start states have been entered. The journal
    /// then holds their + entries, so a test that looks only at later moves calls Take first.
    /// </summary>
    private static AbstractBaseStateFactory Start(StageDriver stage, Func<StateTree, SceneObject> declare)
    {
        var root = StateTree.Build(declare).GetComponent<StateComponent>()!;
        stage.Step();
        return root.Factory!;
    }

    private sealed class Ping : AbstractStateMessage
    {
        public bool Throws { get; init; }
    }

    private sealed class Journal : AbstractStateSharedData
    {
        private readonly List<string> lines = [];

        public static void Add(string line) => AbstractBaseStateInstance.GetSharedData<Journal>().lines.Add(line);

        public static string Take() => string.Join(' ', AbstractBaseStateInstance.GetSharedData<Journal>(removeSharedData: true).lines);
    }

    private class Noted : AbstractStateInstance, IDisposable
    {
        /// <summary>
        /// A base constructor runs before the derived body, so a state whose own constructor throws
        /// has already written its + entry. Factory must therefore be readable this early.
        /// </summary>
        public Noted() => Journal.Add($"+{Factory.Id}");

        public void Dispose() => Journal.Add($"-{Factory.Id}");
    }

    private sealed class AsksTwice : Noted
    {
        public AsksTwice()
        {
            ChangeState("C");
            ChangeState(ChangeStatePosition.NextSibling);
        }
    }

    private sealed class Failing : Noted, IRetryable
    {
        public Failing()
        {
            Attempts++;
            throw new TimeoutException("no luck");
        }

        /// <summary>
        /// Must not get an initializer: the constructor runs again on the same object, and an
        /// initializer would run with it and reset the count.
        /// </summary>
        public int Attempts { get; }

        public int RetryCount => 2;

        public TimeSpan RetryDelay => TimeSpan.FromSeconds(1);
    }

    private sealed class FailingHook : Noted, IConstructableObservable
    {
        public IObservable<Unit> ConstructObservable() => Observable.Throw<Unit>(new TimeoutException("late"));
    }

    private sealed class Slow : Noted, IConstructableTask, IUpdatable
    {
        public Task ConstructAsync() => Wait.FrameCount(3);

        public void Update() => Journal.Add("update");
    }
}
