using System.Collections.Concurrent;
using System.Reactive.Subjects;

namespace Stage.Streams;

/// <summary>
/// Delivers messages by their exact static type, synchronously and in subscription order. A handler may publish and subscribe;
/// what it throws reaches the publisher.
/// </summary>
public sealed class MessageBroker
{
    private readonly ConcurrentDictionary<Type, object> channels = new();

    static MessageBroker() => ProcessState.OnReset(Default.channels.Clear);

    /// <summary>The application-wide broker.</summary>
    public static MessageBroker Default { get; } = new();

    public void Publish<T>(T message)
    {
        if (channels.TryGetValue(typeof(T), out var channel))
            ((Subject<T>)channel).OnNext(message);
    }

    public IObservable<T> Receive<T>() => (Subject<T>)channels.GetOrAdd(typeof(T), _ => new Subject<T>());
}
