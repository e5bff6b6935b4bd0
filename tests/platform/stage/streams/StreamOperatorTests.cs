/*
 * Checks stream operators without any frames. Subjects push items by hand and a
 * HistoricalScheduler stands in for time, moving just when it is advanced, so the timed cases are
 * exact and take no real waiting. Beside the items, the tests check what is left behind: open
 * connections, remaining observers, and state that must not leak from one subscription to another.
 */
using System.Reactive.Concurrency;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Stage.Streams;

namespace Stage.Tests;

public class StreamOperatorTests
{
    [Fact]
    public void ZipLatestPairsTheNewestFreshItemsAndEndsWhenNoPairCanFollow()
    {
        var (numbers, letters, seen) = (new Subject<int>(), new Subject<string>(), new List<string>());
        numbers.ZipLatest(letters, (n, l) => l + n).Subscribe(seen.Add, () => seen.Add("end"));

        numbers.OnNext(1);
        // Replaces the unpaired 1, so "a" pairs with 2. "b" then waits for a fresh number.
        numbers.OnNext(2);
        letters.OnNext("a");
        letters.OnNext("b");
        // The waiting "b" can still form a pair, so the end is held back until 3 uses it up. After
        // that the numbers are let go as well.
        letters.OnCompleted();
        Assert.Equal(["a2"], seen);

        numbers.OnNext(3);
        Assert.Equal(["a2", "b3", "end"], seen);
        Assert.False(numbers.HasObservers);
    }

    [Fact]
    public void ShareConnectsOnceGivesTheFirstSubscriberTheSynchronousItemAndWorksAgainAfterAnError()
    {
        var (connections, open, seen) = (new List<IObserver<int>>(), 0, new List<int>());
        var shared = Observable.Create<int>(observer =>
        {
            connections.Add(observer);
            open++;
            // Emits during the connection itself, so the first subscriber must be registered
            // before the source is connected or it would miss the 1.
            observer.OnNext(connections.Count);
            return Disposable.Create(() => open--);
        }).Share();

        var first = shared.Retry().Subscribe(seen.Add);
        shared.Subscribe(item => seen.Add(-item), _ => { });
        connections[0].OnNext(7);
        // Retry subscribes again from within the error and opens connection 2, which emits 2. The
        // second subscriber ended with the error, so there is no -2, and the failed connection is
        // closed, leaving one open.
        connections[0].OnError(new IOException());
        Assert.Equal([1, 7, -7, 2], seen);
        Assert.Equal(1, open);

        first.Dispose();
        Assert.Equal(0, open);
    }

    [Fact]
    public void ThrottleFirstAndPairwiseKeepTheirStatePerSubscription()
    {
        var (clock, source, seen) = (new HistoricalScheduler(), new Subject<int>(), new List<Pair<int>>());
        var pairs = source.ThrottleFirst(TimeSpan.FromSeconds(1), clock).Pairwise();
        // This extra subscription would use up the throttle's window and the pair's previous item
        // if the two subscriptions shared them.
        pairs.Subscribe(_ => { });
        pairs.Subscribe(seen.Add);

        for (var i = 0; i < 7; i++)
        {
            // Items come at 0, 0.4, 0.8 s and so on. Item 0 closes the gate until 1 s, 3 passes at
            // 1.2 s and closes it until 2.2 s, and 6 passes at 2.4 s.
            source.OnNext(i);
            clock.AdvanceBy(TimeSpan.FromSeconds(0.4));
        }

        Assert.Equal([new(0, 3), new(3, 6)], seen);
    }

    [Fact]
    public void RetryWaitsBetweenAttemptsAndPassesOnTheLastError()
    {
        var (clock, attempts) = (new HistoricalScheduler(), 0);
        Exception? failure = null;
        Observable.Defer(() => Observable.Throw<int>(new IOException($"attempt {++attempts}")))
            .RetryWithDelay(TimeSpan.FromSeconds(10), clock, retryCount: 2)
            .Subscribe(_ => { }, error => failure = error);

        // Attempts fall at 0, 10 and 20 s, so two have run by 19 s. The retry count excludes the
        // first attempt, which makes the third the last.
        clock.AdvanceBy(TimeSpan.FromSeconds(19));
        Assert.Equal(2, attempts);
        clock.AdvanceBy(TimeSpan.FromSeconds(100));
        Assert.Equal("attempt 3", failure?.Message);
    }

    [Fact]
    public void LenientStreamKeepsASubscriberThatThrows()
    {
        var (source, seen) = (new Subject<int>(), new List<int>());
        LenientStream.Create<int>(source.Subscribe).Subscribe(item => seen.Add(10 / item));

        // The exception reaches the caller of OnNext, but the subscription survives it, so 5 still
        // gives 10 / 5 = 2.
        Assert.Throws<DivideByZeroException>(() => source.OnNext(0));
        source.OnNext(5);
        Assert.Equal([2], seen);
    }
}
