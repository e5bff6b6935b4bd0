namespace Agorion.LocalBackend.Testing;

public sealed class HeldRequest
{
    /// <summary>
    /// A client may name each of its requests under this header; a held request keeps the name as <see cref="Exchange"/>, and
    /// its reply carries it back under the same header, so that the client can tell which of its exchanges was held.
    /// </summary>
    public const string Header = "Held-Request";

    private readonly TaskCompletionSource arrived = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource answered = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Completes when the request has come in.</summary>
    public Task Arrived => arrived.Task;

    /// <summary>
    /// Completes when the server is done with the request: the whole reply sent, or the caller seen gone. The server may see
    /// that the caller has gone only after it has written the reply into a connection that the caller had closed, so this
    /// says nothing of whether the caller read the reply: only the caller knows that.
    /// </summary>
    public Task Answered => answered.Task;

    /// <summary>The name that the client gave the request under <see cref="Header"/>, if any. Known once it has arrived.</summary>
    public string? Exchange { get; private set; }

    public void Release() => released.TrySetResult();

    internal Task Wait(string? exchange, CancellationToken aborted)
    {
        Exchange = exchange;
        arrived.TrySetResult();
        return released.Task.WaitAsync(aborted);
    }

    internal void SetAnswered() => answered.TrySetResult();
}
