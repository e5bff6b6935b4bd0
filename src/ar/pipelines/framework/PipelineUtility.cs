using System.Reactive.Linq;
using Orvelle.Sensors;
using Orvelle.Sensors.Utilities;
using Stage;
using Stage.Streams;

namespace Orvelle.AugmentedReality.ArPipelines;

public static class PipelineUtility
{
    private static readonly TimeSpan lookupWindow = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan receiverRetry = TimeSpan.FromSeconds(10);

    /// <summary>Lets a better source take over: <paramref name="a"/> until the first value of <paramref name="b"/>, then b anew.</summary>
    public static IObservable<T> Until<T>(this IObservable<T> a, IObservable<T> b) => a.TakeUntil(b).Concat(b);

    /// <summary>An external receiver may be switched on at any time, so its errors only make it be tried again.</summary>
    internal static IObservable<T> KeepTrying<T>(this IObservable<T> receiver) => receiver.RetryWithDelay(receiverRetry, MainThread.Scheduler);

    internal static IObservable<float> LookUpGeoid(this IObservable<Location> fixes) => fixes.LookUp(
        fix => Geodesy.GeographicLib.GeoidEval(fix.Latitude, fix.Longitude, Geodesy.GeographicLib.EGM.EGM84),
        "GeographicLib.GeoidEval");

    /// <summary>
    /// Asks a web service about the first fix of every minute. A request that fails, or an answer that cannot be read, ends the
    /// stream with a warning and never with an error, since a lookup only corrects what the sensors give.
    /// </summary>
    internal static IObservable<float> LookUp(this IObservable<Location> fixes, Func<Location, IObservable<float>> ask, string service) => fixes
        .ThrottleFirst(lookupWindow, MainThread.Scheduler)
        .Select(fix => MainThread.IsCurrent ? ask(fix) : Observable.Defer(() => ask(fix)).SubscribeOn(MainThread.Scheduler))
        .Switch()
        .Catch((Exception error) =>
        {
            Log.Warning($"{service}: {error}");
            return Observable.Empty<float>();
        });
}
