using System.Reactive.Linq;

namespace Orvelle.Math.SignalProcessing;

public static class ObservableExtensions
{
    /// <summary>
    /// Subscribes at once, to start the filter from the source's first value. One filter serves all subscribers of the
    /// result, so share the result when it has more than one.
    /// </summary>
    public static IObservable<T> Filter<T>(this IObservable<T> source, ISmoothingFilter<T> filter)
    {
        // An error reaches the subscribers of the result, so it need not be raised here too.
        source.Take(1).Subscribe(filter.Init, _ => { });
        return source.Select(filter.Update);
    }

    public static IObservable<T> NoneFilter<T>(this IObservable<T> source) where T : struct =>
        source.Filter(ARMA.NoneFilter<T>());

    public static IObservable<T> SimpleAveragingFilter<T>(this IObservable<T> source, int n) where T : struct =>
        source.Filter(ARMA.SimpleAveragingFilter<T>(n));

    public static IObservable<T> DoubleMovingAveragingFilter<T>(this IObservable<T> source, int n) where T : struct =>
        source.Filter(ARMA.DoubleMovingAveragingFilter<T>(n));

    public static IObservable<T> ExponentialSmoothingFilter<T>(this IObservable<T> source, float dampeningFactor)
        where T : struct =>
        source.Filter(ARMA.ExponentialSmoothingFilter<T>(dampeningFactor));

    public static IObservable<T> DoubleExponentialSmoothingFilter<T>(
        this IObservable<T> source, float posDampeningFactor, float velDampeningFactor) where T : struct =>
        source.Filter(ARMA.DoubleExponentialSmoothingFilter<T>(posDampeningFactor, velDampeningFactor));
}
