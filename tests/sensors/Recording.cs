/*
 * Subscribes to a stream on construction and keeps its values, error and completion for a test to
 * inspect; Record() lets the compiler infer the type.
 */
using System.Collections.Concurrent;

namespace Agorion.Tests;

/// <summary>What a stream has delivered, on whatever thread.</summary>
internal sealed class Recording<T> : IDisposable
{
    private readonly ConcurrentQueue<T> items = new();
    private readonly IDisposable subscription;

    public Recording(IObservable<T> stream) =>
        subscription = stream.Subscribe(items.Enqueue, error => Error = error, () => IsCompleted = true);

    /// <summary>
    /// Copies the queue on each call, so a result does not grow later; Last throws while nothing
    /// has arrived.
    /// </summary>
    public T[] Items => [.. items];
    public T Last => Items[^1];
    public Exception? Error { get; private set; }
    public bool IsCompleted { get; private set; }

    public void Dispose() => subscription.Dispose();
}

internal static class Recording
{
    public static Recording<T> Record<T>(this IObservable<T> stream) => new(stream);
}
