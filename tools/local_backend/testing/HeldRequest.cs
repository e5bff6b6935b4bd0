namespace Agorion.LocalBackend.Testing;

public sealed class HeldRequest
{
    /// <summary>The reply to a held request carries its <see cref="Id"/> under this header, so a client can tell it apart.</summary>
    public const string Header = "Held-Request";

    private readonly TaskCompletionSource arrived = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource answered = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public string Id { get; } = Guid.NewGuid().ToString("N");

    /// <summary>Completes when the request has come in.</summary>
    public Task Arrived => arrived.Task;

    /// <summary>Completes when the whole reply has been sent, or the caller has gone.</summary>
    public Task Answered => answered.Task;

    /// <summary>Whether the caller went away before the whole reply was sent. Known once <see cref="Answered"/> is.</summary>
    public bool CallerLeft { get; private set; }

    public void Release() => released.TrySetResult();

    internal Task Wait(CancellationToken aborted)
    {
        arrived.TrySetResult();
        return released.Task.WaitAsync(aborted);
    }

    internal void SetAnswered(bool callerLeft)
    {
        CallerLeft = callerLeft;
        answered.TrySetResult();
    }
}
