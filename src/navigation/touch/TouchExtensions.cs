using System.Reactive.Linq;
using Orvelle;
using Stage;

public static class TouchExtensions
{
    public static IObservable<Finger> ExcludeFingersOverUI(this IObservable<Finger> source) => source.Where(finger => !finger.StartedOverUi);

    /// <summary>Also leaves out a finger's first and last frame, so that each has a position in this frame and in the one before.</summary>
    public static IObservable<List<Finger>> ExcludeFingersOverUI(this IObservable<List<Finger>> source) =>
        source.Filter(finger => finger is { StartedOverUi: false, Set: true, LastSet: true });
}
