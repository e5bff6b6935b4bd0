using System.Reactive.Linq;
using Orvelle.Sensors.Utilities;
using Stage.Streams;

namespace Orvelle.Sensors.Orvelle;

/// <summary>The geoid's height above the ellipsoid, in metres, from each GGA sentence that has a fix.</summary>
public class NmeaGeoidSensor : DerivedSensor<float>
{
    public NmeaGeoidSensor(bool doChecksum = true) : this(new Optimal.NmeaSensor(), doChecksum)
    {
    }

    public NmeaGeoidSensor(IObservable<string> nmeaStream, bool doChecksum = true)
        : this(nmeaStream.ReadNmea(doChecksum))
    {
    }

    public NmeaGeoidSensor(IObservable<NMEA?> nmeaStream, bool doChecksum = true) => observable = nmeaStream!
        .OfType<NMEA.GGA>()
        .Where(gga => NmeaLocationSensor.ToFix(gga) is not null)
        .Select(gga => gga.geoid)
        .Share();
}
