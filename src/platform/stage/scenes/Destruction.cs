/*
 * Keeps doomed objects in a queue sorted by due time, which Schedule fills and Run empties from
 * the front.
 */
namespace Stage;

/// <summary>The objects that wait for the end of a frame to be destroyed.</summary>
internal static class Destruction
{
    private static readonly PriorityQueue<StageObject, (double Due, long Order)> pending = new();
    private static long order;

    static Destruction() => ProcessState.OnReset(pending.Clear);

    public static void Schedule(StageObject target, float delay)
    {
        MainThread.Require();
        target.IsDoomed |= delay <= 0;
        // A negative delay counts as zero, and the rising order number makes equal due times leave
        // first in, first out.
        pending.Enqueue(target, (Time.PreciseNow + Math.Max(delay, 0), order++));
    }

    public static void Run()
    {
        while (pending.TryPeek(out _, out var key) && key.Due <= Time.PreciseNow)
            Guard.Run(pending.Dequeue(), static target => target.DestroyNow());
    }
}
