using System.Reactive.Linq;
using Stage;

namespace Orvelle;

public static partial class ObservableExtensions
{
    /// <summary>The fingers that pass, in one list that every emission and subscription reuses. Share the result before a second use.</summary>
    public static IObservable<List<Finger>> Filter(this IObservable<List<Finger>> source, Func<Finger, bool> predicate)
    {
        var passed = new List<Finger>();
        return source.Select(fingers =>
        {
            passed.Clear();
            foreach (var finger in fingers)
            {
                if (predicate(finger))
                    passed.Add(finger);
            }

            return passed;
        });
    }

    public static IObservable<List<Finger>> IgnoreGui(this IObservable<List<Finger>> source) => source.Filter(finger => !finger.StartedOverUi);

    public static IObservable<Finger> IgnoreGui(this IObservable<Finger> source) => source.ExcludeFingersOverUI();
}
