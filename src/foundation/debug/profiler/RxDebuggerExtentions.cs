using Orvelle.Common.RxDebuggers;

public static class RxDebuggerExtentions
{
    /// <summary>Lists the stream in the profiler. Each call makes a new entry, even under a label used before.</summary>
    public static IObservable<T> Profil<T>(this IObservable<T> stream, string label) =>
        new RxDebuggerObservable<T>(stream, label);
}
