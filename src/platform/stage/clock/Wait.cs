using Stage.Streams;

namespace Stage;

/// <summary>Tasks that end in a later frame, on the main thread.</summary>
public static class Wait
{
    /// <summary>Ends in the update phase of the next frame.</summary>
    public static Task NextFrame(CancellationToken cancellation = default) => FrameCount(1, cancellation);

    public static Task FrameCount(int frames, CancellationToken cancellation = default)
    {
        int target = Time.FrameCount + frames;
        return Until(() => Time.FrameCount >= target, cancellation);
    }

    /// <summary>Counts game time, and never ends inside the call.</summary>
    public static Task Seconds(double seconds, CancellationToken cancellation = default)
    {
        double target = Time.PreciseNow + seconds - 1e-5;
        return Poll(FramePhase.Update, () => Time.PreciseNow >= target, cancellation);
    }

    /// <summary>Tests the condition in each update phase, never inside the call.</summary>
    public static Task Until(Func<bool> condition, CancellationToken cancellation = default) =>
        Poll(FramePhase.Update, condition, cancellation);

    /// <summary>Ends after the frame has been drawn.</summary>
    public static Task EndOfFrame(CancellationToken cancellation = default) => Poll(FramePhase.EndOfFrame, () => true, cancellation);

    /// <summary>Lets a task run on its own. A failure is logged at once; a cancellation is not.</summary>
    public static void Forget(this Task task) => task.ContinueWith(
        static failed =>
        {
            foreach (var error in failed.Exception!.InnerExceptions.Where(e => e is not OperationCanceledException))
                Log.Exception(error);
        },
        CancellationToken.None,
        TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
        TaskScheduler.Default);

    private static Task Poll(FramePhase phase, Func<bool> condition, CancellationToken cancellation)
    {
        var completion = new TaskCompletionSource();
        Frames.StreamOf(phase).AddUntil(() =>
        {
            if (cancellation.IsCancellationRequested)
                return completion.TrySetCanceled(cancellation);

            try
            {
                return condition() && completion.TrySetResult();
            }
            catch (Exception error)
            {
                return completion.TrySetException(error);
            }
        });
        return completion.Task;
    }
}
