using System.Reactive.Disposables;
using System.Reactive.Linq;
using Orvelle.Common;
using Stage;
using Stage.Java;
using Stage.Streams;

namespace Orvelle.Sensors.Android;

/// <summary>The fused provider's last known location: at most one fix, on the task's thread, and then completion.</summary>
public class LocationSensor : DerivedSensor<Location>, IObservableLocationSensor
{
    public const string ServicesClass = "com.google.android.gms.location.LocationServices";

    public LocationSensor() => observable = Observable.Defer(AskForLastLocation).Share();

    /// <summary>The task's result and completion, or its error. A task's listeners cannot be removed again.</summary>
    public static IObservable<T> AndroidJavaTaskObservable<T>(JavaObject task) => Observable.Create<T>(observer =>
    {
        // A task calls its listeners in the order added, and nothing is heard after the completion.
        task.Call("addOnSuccessListener", new SuccessListener<T>(observer.OnNext));
        task.Call("addOnFailureListener", new FailureListener(observer.OnError));
        task.Call("addOnCompleteListener", new CompleteListener(observer.OnCompleted));
        return Disposable.Empty;
    });

    private static IObservable<Location> AskForLastLocation()
    {
        using var services = new JavaClass(ServicesClass);
        using var client = services.CallStatic<JavaObject>("getFusedLocationProviderClient", AndroidActivity.Require());
        return AndroidJavaTaskObservable<JavaObject?>(client.Call<JavaObject>("getLastLocation"))
            .Materialize().Do(notification => Log.Info($"Location: {notification}")).Dematerialize()
            .Where(location => location is not null)
            .Select(location => Read(location!));
    }

    private static Location Read(JavaObject location)
    {
        float bearing = location.Call<float>("getBearing");
        float bearingAccuracy = location.Call<float>("getBearingAccuracyDegrees");
        long nanos = location.Call<long>("getElapsedRealtimeNanos");
        Log.Warning(new { bearing, bearingAccuracy, nanos });
        return new(
            location.Call<double>("getLatitude"), location.Call<double>("getLongitude"),
            (float)location.Call<double>("getAltitude"),
            location.Call<long>("getTime") / 1000.0, location.Call<float>("getAccuracy"),
            location.Call<float>("getVerticalAccuracyMeters"));
    }

    public class SuccessListener<T>(Action<T> action) : AbstractAndroidJavaProxy("OnSuccessListener")
    {
        public void onSuccess(T result) => action(result);
    }

    public class FailureListener(Action<Exception> action) : AbstractAndroidJavaProxy("OnFailureListener")
    {
        public void onFailure(Exception e) => action(e);
    }

    public class CompleteListener(Action action) : AbstractAndroidJavaProxy("OnCompleteListener")
    {
        public void onComplete(JavaObject task) => action();
    }

    public class CanceledListener(Action action) : AbstractAndroidJavaProxy("OnCanceledListener")
    {
        public void onCanceled() => action();
    }
}
