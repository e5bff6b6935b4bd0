using System.Reactive.Linq;
using Orvelle.Sensors.Utilities;
using Reactive;
using Stage.Streams;

namespace Orvelle.Sensors.Orvelle;

/// <summary>
/// The fixes in GGA and PUBX 00 sentences, delivered on the receiver's thread and stamped with the UTC time of day.
/// A sentence that cannot be read is skipped, with a warning.
/// </summary>
public class NmeaLocationSensor : DerivedSensor<Location>, IObservableLocationSensor
{
    public NmeaLocationSensor(bool doChecksum = true) : this(new Optimal.NmeaSensor(), doChecksum)
    {
    }

    public NmeaLocationSensor(IObservable<string> nmeaStream, bool doChecksum = true)
        : this(nmeaStream.ReadNmea(doChecksum))
    {
    }

    public NmeaLocationSensor(IObservable<NMEA?> nmeaStream, bool doChecksum = true) =>
        observable = nmeaStream.SelectWhere(ToFix).Share();

    /// <summary>Null also for what a receiver sends while it searches. A GGA's accuracy is its dilution, unscaled.</summary>
    internal static Location? ToFix(NMEA? record)
    {
        Location? fix = record switch
        {
            NMEA.GGA { quality: not 0 } gga =>
                new(gga.latitude, gga.longitude, gga.altitude, gga.timestamp.TotalSeconds, gga.accuracyH, float.NaN),
            NMEA.PUBX0 { navigationStatus: not "NF" } pubx => new(
                pubx.latitude, pubx.longitude, pubx.altitude, pubx.timestamp.TotalSeconds, pubx.horizontalAccuracy,
                pubx.verticalAccuracy),
            _ => null,
        };
        return fix is { Latitude: double.NaN } or { Longitude: double.NaN } ? null : fix;
    }
}

/// <summary>The fixes of the paired GPS receiver.</summary>
public class BluetoothLocationSensor() : NmeaLocationSensor(new Optimal.BluetoothObservable());
