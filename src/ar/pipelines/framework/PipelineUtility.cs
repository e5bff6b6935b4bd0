using System.Reactive.Disposables;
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

    /// <summary>
    /// Lets a better source take over: <paramref name="a"/> until the first value of <paramref name="b"/>, then b only, that
    /// first value included. Each is subscribed once: a receiver is not opened twice, and a sensor that does not replay loses
    /// nothing at the switch. Errors of a count until the switch; the stream ends when b has ended after its first value, or
    /// when both have ended.
    /// </summary>
    public static IObservable<T> Until<T>(this IObservable<T> a, IObservable<T> b) => Observable.Create<T>(observer =>
    {
        var gate = new object();
        var (switched, aEnded, bEnded) = (false, false, false);
        var fromA = new SingleAssignmentDisposable();
        var fromB = b.Subscribe(
            value =>
            {
                lock (gate)
                {
                    if (!switched)
                        (switched, aEnded) = (true, true);
                    fromA.Dispose();
                    observer.OnNext(value);
                }
            },
            error =>
            {
                lock (gate)
                    observer.OnError(error);
            },
            () =>
            {
                lock (gate)
                {
                    bEnded = true;
                    if (aEnded)
                        observer.OnCompleted();
                }
            });
        fromA.Disposable = a.Subscribe(
            value =>
            {
                lock (gate)
                {
                    if (!switched)
                        observer.OnNext(value);
                }
            },
            error =>
            {
                lock (gate)
                {
                    if (!switched)
                        observer.OnError(error);
                }
            },
            () =>
            {
                lock (gate)
                {
                    aEnded = true;
                    if (bEnded && !switched)
                        observer.OnCompleted();
                }
            });
        return new CompositeDisposable(fromA, fromB);
    });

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
