/*
 * Lets many subscribers share one subscription to the source. The first subscriber opens a
 * Connection and connects it, later ones join its subject, and the last to leave disposes the
 * upstream. When the source ends, Close detaches the connection before the end is passed on. The
 * gate guards the current connection and its subscriber count.
 */
using System.Reactive.Disposables;
using System.Reactive.Subjects;

namespace Stage.Streams;

/// <summary>
/// Unlike <c>Publish().RefCount()</c>, takes a new subject for each connection, so it works again after an end.
/// </summary>
internal sealed class SharedStream<T>(IObservable<T> source) : IObservable<T>
{
    private readonly Lock gate = new();
    private Connection? current;

    public IDisposable Subscribe(IObserver<T> observer)
    {
        Connection connection;
        IDisposable subscription;
        bool isFirst;
        // Choosing the connection, counting and joining its subject are one step, so the last
        // leaver cannot close the connection in between.
        lock (gate)
        {
            connection = current ??= new Connection();
            isFirst = ++connection.Subscribers == 1;
            subscription = connection.Subject.Subscribe(observer);
        }

        // Disposable.Create runs its action once at most, so disposing a handle twice lowers the
        // count only once.
        var handle = Disposable.Create(() =>
        {
            subscription.Dispose();
            Leave(connection);
        });
        try
        {
            // Connects after joining, so that items the source emits while being subscribed to are
            // not missed, and outside the lock, so that foreign code does not run under it.
            if (isFirst)
                Connect(connection);
        }
        catch
        {
            // Takes back the count and the connection, so that the next subscriber starts afresh.
            handle.Dispose();
            throw;
        }

        return handle;
    }

    private void Connect(Connection connection) => connection.Upstream.Disposable = source.Subscribe(
        connection.Subject.OnNext,
        error =>
        {
            Close(connection);
            connection.Subject.OnError(error);
        },
        () =>
        {
            Close(connection);
            connection.Subject.OnCompleted();
        });

    private void Leave(Connection connection)
    {
        lock (gate)
        {
            if (--connection.Subscribers > 0)
                return;
            // A newer connection may have taken its place after Close, and must be left alone.
            if (current == connection)
                current = null;
        }

        connection.Upstream.Dispose();
    }

    // Runs before the subscribers hear of the end, so that one which retries at once gets a new connection.
    private void Close(Connection connection)
    {
        lock (gate)
        {
            if (current == connection)
                current = null;
        }

        connection.Upstream.Dispose();
    }

    private sealed class Connection
    {
        public readonly Subject<T> Subject = new();
        /// <summary>
        /// May be disposed before it is assigned, when the source ends inside its own Subscribe;
        /// the late assignment is then disposed at once.
        /// </summary>
        public readonly SingleAssignmentDisposable Upstream = new();
        public int Subscribers;
    }
}
