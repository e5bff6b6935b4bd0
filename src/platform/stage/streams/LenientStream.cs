using System.Reactive.Disposables;

namespace Stage.Streams;

/// <summary>
/// Makes streams that keep a subscriber whose handler throws: the exception goes back to the producer and the next item is
/// delivered as usual. <c>Observable.Create</c> would end that subscription for good.
/// </summary>
public static class LenientStream
{
    /// <summary>
    /// <paramref name="subscribe"/> runs inside each Subscribe call; its result is disposed when the stream ends.
    /// </summary>
    public static IObservable<T> Create<T>(Func<IObserver<T>, IDisposable> subscribe) => new Source<T>(subscribe);

    private sealed class Source<T>(Func<IObserver<T>, IDisposable> subscribe) : IObservable<T>
    {
        public IDisposable Subscribe(IObserver<T> observer)
        {
            var subscription = new Subscription<T>(observer);
            subscription.Upstream.Disposable = subscribe(subscription);
            return subscription;
        }
    }

    private sealed class Subscription<T>(IObserver<T> observer) : IObserver<T>, IDisposable
    {
        private IObserver<T>? target = observer;

        public SingleAssignmentDisposable Upstream { get; } = new();

        public void OnNext(T value) => Volatile.Read(ref target)?.OnNext(value);

        public void OnError(Exception error)
        {
            using (Upstream)
                Interlocked.Exchange(ref target, null)?.OnError(error);
        }

        public void OnCompleted()
        {
            using (Upstream)
                Interlocked.Exchange(ref target, null)?.OnCompleted();
        }

        public void Dispose()
        {
            Volatile.Write(ref target, null);
            Upstream.Dispose();
        }
    }
}
