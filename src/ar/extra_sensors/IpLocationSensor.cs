using System.Reactive;
using System.Reactive.Linq;
using Orvelle.Sensors.Utilities;
using Services;
using Stage;
using Stage.Streams;

namespace Orvelle.Sensors;

/// <summary>A coarse position from the network address, asked anew when that changes. A failed lookup gives nothing.</summary>
/// <param name="sequencer">When to look at the address.</param>
public class IpLocationSensor(IObservable<Unit> sequencer) : IObservableLocationSensor
{
    private readonly IObservable<Location> observable = sequencer
        .Select(_ => GeoIp.GetIPv6())
        .DistinctUntilChanged()
        .SelectMany(address => Observable.Defer(() => GeoIp.IpStack.Call().WithCache(address, skip: true)).Catch(Observable.Empty<Location>()));

    public IpLocationSensor()
        : this(Observable.Timer(TimeSpan.Zero, TimeSpan.FromMinutes(1), MainThread.Scheduler).AsUnitObservable())
    {
    }

    public bool IsSupported => true;

    public IDisposable Subscribe(IObserver<Location> observer) => observable.Subscribe(observer);
}
