/*
 * Pins down how the stream operators treat empty results, errors, completion and reconnection. The
 * tests push values through the source subject and collect what arrives in seen, where the order
 * of entries matters as much as their values. xUnit makes a new instance for each test, so both
 * fields start afresh. Negative or otherwise odd numbers in seen mark signals and extra calls
 * apart from ordinary values.
 */
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Reactive;
using Stage.Streams;

namespace Foundation.Tests;

public class ObservableExtensionTests
{
    private readonly Subject<int> source = new();
    private readonly List<int> seen = [];

    [Fact]
    public void SelectWhereDropsEachKindOfEmptyResult()
    {
        source.SelectWhere(n => n > 0 ? $"{n}" : null).Subscribe(text => seen.Add(text.Length));
        source.SelectWhere(n => n > 0 ? n * 2 : (int?)null).Subscribe(seen.Add);
        source.SelectWhere(n => new Orvelle.Common.Nullable<int>(n > 0, n * 3)).Subscribe(seen.Add);
        // A plain int has no empty form, so here the 0 passes, while the three forms above drop
        // it.
        source.SelectWhere(n => n).Subscribe(seen.Add);

        source.OnNext(0);
        source.OnNext(10);
        Assert.Equal([0, 2, 20, 30, 10], seen);
    }

    [Fact]
    public void SelectWhereHandsASelectorsExceptionToTheProducerAndGoesOn()
    {
        source.SelectWhere(n => 10 / n).Subscribe(seen.Add, _ => seen.Add(-1));
        // The exception leaves through OnNext and not through the error handler, so no -1 is
        // recorded. The subscription survives, and 2 still gives 5.
        Assert.Throws<DivideByZeroException>(() => source.OnNext(0));
        source.OnNext(2);
        Assert.Equal([5], seen);
    }

    [Fact]
    public void FilterNeverEnds()
    {
        void Twice(int item, IObserver<int> output) => new[] { item, item }.ToList().ForEach(output.OnNext);
        // Return completes right after its value, but Filter holds the completion back: the -1 is
        // missing from the result.
        Observable.Return(4).Filter<int, int>(Twice).Subscribe(seen.Add, () => seen.Add(-1));
        source.Filter<int, int>(Twice).Subscribe(seen.Add, _ => seen.Add(-2));

        // The error also bypasses the subscriber's handler, which would have added -2, and is
        // thrown at whoever called OnError.
        Assert.Throws<IOException>(() => source.OnError(new IOException()));
        Assert.Equal([4, 4], seen);
    }

    [Fact]
    public void ShareBehaviourConnectsOnceAndReplaysTheLastValueAfterEverybodyLeft()
    {
        var connections = 0;
        // The starting value is computed anew for each connection, -1 for the first and -2 for the
        // second, so seen tells how often the source was connected.
        var shared = source.StartWithCurrent(() => -++connections).ShareBehaviour();

        using (shared.Subscribe(seen.Add))
        using (shared.Subscribe(item => seen.Add(item * 10)))
            source.OnNext(7);
        Assert.False(source.HasObservers);
        // With everybody gone the connection was closed, but the 7 was kept: it is replayed first,
        // then the new connection brings -2. The second subscriber above joined an open connection
        // and recorded no -10.
        shared.Subscribe(seen.Add);

        Assert.Equal([-1, 7, 70, 7, -2], seen);
    }

    [Fact]
    public void ShareBehaviourConnectsAgainAfterAnErrorAndRecordsTheNewConnection()
    {
        var connections = new List<Subject<int>>();
        // Defer makes a new subject for each connection, so the last one in the list is the live
        // one.
        var shared = Observable.Defer(() =>
        {
            connections.Add(new Subject<int>());
            return connections[^1];
        }).ShareBehaviour();
        var errors = 0;

        shared.Subscribe(seen.Add, _ => errors++);
        connections[^1].OnNext(1);
        connections[^1].OnError(new IOException());
        using (shared.Subscribe(seen.Add, _ => errors++))
            connections[^1].OnNext(2);
        // The 2 came over the second connection and replaced the remembered 1. In seen, the
        // entries are 1 live, 1 replayed, 2 live and 2 replayed.
        shared.Subscribe(seen.Add);

        Assert.Equal(1, errors);
        Assert.Equal([1, 1, 2, 2], seen);
    }

    [Fact]
    public void ShareBehaviourTellsEverySubscriberOfAnErrorAndDoesNotThrowItAtTheProducer()
    {
        var shared = source.ShareBehaviour();
        var errors = new List<string>();
        shared.Subscribe(seen.Add, error => errors.Add("first " + error.Message));
        shared.Subscribe(seen.Add, error => errors.Add("second " + error.Message));
        source.OnNext(3);

        source.OnError(new IOException("lost"));

        Assert.Equal(["first lost", "second lost"], errors);
        Assert.Equal([3, 3], seen);
    }

    [Fact]
    public void ShareBehaviourRunsASynchronousSourceOncePerConnection()
    {
        Observable.Return(1).Do(seen.Add).ShareBehaviour().Subscribe();
        Assert.Equal([1], seen);
    }

    [Fact]
    public void MulticastHasOneConnectionAtATimeAndReconnectsAfterTheSourceEnded()
    {
        var connections = 0;
        var connectable = Observable.Defer(() => Observable.Return(++connections)).Multicast(new ReactiveProperty<int>());
        connectable.Subscribe(seen.Add);

        var first = connectable.Connect();
        // Return has already completed by now, yet the connection counts as open until it is
        // disposed.
        Assert.Same(first, connectable.Connect());
        first.Dispose();
        var second = connectable.Connect();
        // Disposing the old connection a second time must not close the new one.
        first.Dispose();

        Assert.Same(second, connectable.Connect());
        Assert.Equal([0, 1, 2], seen);
    }

    [Fact]
    public void UnitFormsForwardToTheirOperators()
    {
        var ticks = new Subject<Unit>();
        // The first tick passes Scan without running its action and is dropped for its index of 0.
        // The second runs the action, adding -1, and lets the latest 5 through. The source must
        // have a value before the ticks start.
        ticks.Scan(() => seen.Add(-1)).Where((int index) => index > 0).WithLatestFrom(source).Subscribe(seen.Add);
        ticks.ForEachAsync(index => seen.Add(100 + index)).Subscribe(() => seen.Add(999));

        source.OnNext(5);
        ticks.OnNext();
        ticks.OnNext();
        ticks.OnCompleted();
        Assert.Equal([100, -1, 5, 101, 999], seen);
    }
}
