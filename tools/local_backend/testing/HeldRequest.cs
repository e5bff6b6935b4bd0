namespace Agorion.LocalBackend.Testing;

public sealed class HeldRequest
{
    private readonly TaskCompletionSource arrived = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource answered = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Completes when the request has come in.</summary>
    public Task Arrived => arrived.Task;

    /// <summary>Completes when the whole reply has been sent, or the caller has gone.</summary>
    public Task Answered => answered.Task;

    public void Release() => released.TrySetResult();

    internal Task Wait(CancellationToken aborted)
    {
        arrived.TrySetResult();
        return released.Task.WaitAsync(aborted);
    }

    internal void SetAnswered() => answered.TrySetResult();
}
