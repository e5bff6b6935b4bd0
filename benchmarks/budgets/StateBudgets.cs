/*
 * Checks that going back and forth between two leaves of a state tree leaves neither subscriptions
 * nor memory behind. Start builds the tree and returns the root's factory, and Swing makes one
 * change a frame through it. Each Subscribing leaf subscribes in its constructor and leaves the
 * ending to its Disposables; the static Live counts the subscriptions that are still open.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Orvelle.States;
using Orvelle.States.Private;
using Stage.Streams;

namespace Agorion.Benchmarks;

internal static class StateBudgets
{
    private const int Changes = 10_000;

    [Budget("10,000 changes between two leaves: subscriptions left")]
    public static Result SubscriptionsLeft()
    {
        using var stage = new StageDriver();
        var root = Start(stage);
        Swing(stage, root, Changes);
        // The leaf that is active at the end may keep its one subscription, hence a limit of 1 and
        // not 0.
        return Result.Absolute(Subscribing.Live, limit: 1, "");
    }

    [Budget("10,000 changes between two leaves: memory kept")]
    public static Result MemoryKept()
    {
        using var stage = new StageDriver();
        var root = Start(stage);

        // The first changes fill the caches, which stay.
        Swing(stage, root, 100);
        long before = GC.GetTotalMemory(forceFullCollection: true);
        Swing(stage, root, Changes);
        // Spread over 10,000 changes, 16,384 B is about 1.6 B a change, so even one small object
        // kept for each change breaks the limit.
        return Result.Absolute(GC.GetTotalMemory(forceFullCollection: true) - before, limit: 16 * 1024, "B");
    }

    private static AbstractBaseStateFactory Start(StageDriver stage)
    {
        // The count is static and outlasts a budget, so it starts from zero before the tree makes
        // its first leaf.
        Subscribing.Live = 0;
        var root = StateTree.Build(tree => tree.State<EmptyStateInstance>(
            "Root",
            tree.State<EmptyStateInstance>("Left", tree.State<Subscribing>("Near")),
            tree.State<EmptyStateInstance>("Right", tree.State<Subscribing>("Far"))));
        stage.Step();
        return root.GetComponent<StateComponent>()!.Factory!;
    }

    /// <summary>A change a frame, as a user's taps would come.</summary>
    private static void Swing(StageDriver stage, AbstractBaseStateFactory root, int changes)
    {
        for (int i = 0; i < changes; i++)
        {
            // Change 0 goes to Far, change 1 to Near, and so on; after an even number of changes
            // the tree is back on Near.
            root.ChangeState(i % 2 == 0 ? "Far" : "Near", StateChange.Parameters.Add("turn", i));
            stage.Step();
        }
    }

    /// <summary>Holds a frame subscription and a subscription of its own, both given to the framework to end.</summary>
    private sealed class Subscribing : AbstractStateInstance
    {
        /// <summary>
        /// The function given to Create runs once for each subscriber, and its disposable once when
        /// that subscription ends, so Live rises and falls with them. No value is ever sent.
        /// </summary>
        private static readonly IObservable<long> counted = Observable.Create<long>(_ =>
        {
            Live++;
            return Disposable.Create(() => Live--);
        });

        public Subscribing()
        {
            counted.Subscribe(_ => { }).AddTo(Disposables);
            Frames.EveryUpdate.Subscribe(_ => { }).AddTo(Disposables);
        }

        public static int Live { get; set; }
    }
}
