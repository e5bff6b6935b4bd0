using System.Reactive.Linq;
using Stage;
using Stage.Streams;

namespace Orvelle.Sensors.Engine;

/// <summary>Repeats the last fix in every frame: the filters downstream count per frame.</summary>
public class LocationSensor() : LocationReading<Location>(shared.Value), IObservableLocationSensor
{
    private static readonly PerProcess<IObservable<Location>> shared =
        new(() => Private.LocationService.Frames.Select(service => Location.From(service.LastData)).Share());
}

public class LocationAccuracySensor() : LocationReading<LocationAccuracy>(shared.Value), IObservableLocationAccuracySensor
{
    private static readonly PerProcess<IObservable<LocationAccuracy>> shared =
        new(() => Private.LocationService.Frames.Select(service => LocationAccuracy.From(service.LastData)).Share());
}
