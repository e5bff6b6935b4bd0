using System.Reactive;
using System.Reactive.Linq;
using General.Maps;
using Orvelle.AugmentedReality.RxPipelines;
using Orvelle.Common;
using Orvelle.Sensors;
using Orvelle.Sensors.Orvelle;
using Orvelle.Sensors.Utilities;
using Reactive;
using Stage;
using Stage.Streams;
using Optimal = Orvelle.Sensors.Optimal;

namespace Orvelle.AugmentedReality.ArPipelines;

public class LocationPipelineMB : APipelineMB
{
    public LocationPipeline.Settings settings = new();
}

/// <summary>The device's fix: the best source, the altitude in the wanted reference, and a Kalman filter.</summary>
public class LocationPipeline(LocationPipeline.ISettings settings, string? name = null, RxNode.MODE mode = default, bool isPersistent = false)
    : APipeline(name, mode, isPersistent), ILocationPipeline
{
    public enum AltitudeMode
    {
        /// <summary>Always 0.</summary>
        None,

        /// <summary>Above the ellipsoid.</summary>
        WGS,

        /// <summary>Above mean sea level.</summary>
        MSL,
    }

    public interface ISettings
    {
        AltitudeMode AltitudeMode { get; }

        /// <summary>An external receiver takes over from the phone's own sentences.</summary>
        bool NmeaBluetooth { get; }

        /// <summary>Fixes from sentences take over from the location service.</summary>
        bool NmeaLocation { get; }

        /// <summary>Geoid heights from sentences take over from the web lookup.</summary>
        bool NmeaGeoid { get; }

        /// <summary>The filter's process noise in metres a second; without a value there is no filter.</summary>
        NullableFloat KalmanQ { get; }

        bool Nmea => NmeaBluetooth || NmeaLocation || NmeaGeoid;
    }

    /// <summary>Each value restarts the filter.</summary>
    public IRxSlotIn<Unit> Reset => Slot<Unit>();

    /// <summary>The location service, unprocessed.</summary>
    public IRxSlotOut<Location> GPS => Slot<Location>();

    public IRxSlotOut<NMEA> Nmea => Slot<NMEA>();

    public IRxSlotOut<float> Geoid => Slot<float>();

    public IRxSlotOut<Location> Location => Slot<Location>();

    public override void Init()
    {
        var fixes = GPS.Stream = new Optimal.LocationSensor();
        if (settings.Nmea)
            Nmea.Stream = Sentences().ReadNmea(doChecksum: true).Share();

        if (settings.NmeaLocation)
            fixes = fixes.Until(new NmeaLocationSensor(Nmea.Stream));

        Location.Stream = Smooth(ConvertAltitude(fixes));
    }

    private IObservable<string> Sentences() =>
        settings.NmeaBluetooth ? new Optimal.NmeaSensor().Until(new Optimal.BluetoothObservable().KeepTrying()) : new Optimal.NmeaSensor();

    private IObservable<Location> ConvertAltitude(IObservable<Location> fixes)
    {
        var reported = Application.Platform == RuntimePlatform.IOS ? AltitudeMode.MSL : AltitudeMode.WGS;
        if (settings.AltitudeMode == AltitudeMode.None)
            return fixes.WithAltitude(0);

        if (settings.AltitudeMode == reported)
            return fixes;

        Geoid.Stream = settings.NmeaGeoid ? fixes.LookUpGeoid().Until(new NmeaGeoidSensor(Nmea.Stream)).ShareBehaviour(0) : fixes.LookUpGeoid();
        int sign = reported == AltitudeMode.WGS ? -1 : 1;
        return fixes.CombineLatest(Geoid.Stream, (fix, geoid) => fix.WithAltitude(fix.Altitude + sign * geoid));
    }

    private IObservable<Location> Smooth(IObservable<Location> fixes)
    {
        if (!settings.KalmanQ.HasValue)
            return fixes;

        var filter = new TileMapKalmanLocationFilterSensor(fixes, settings.KalmanQ.Value);
        Disposables.Add(Reset.Stream.Subscribe(_ => filter.Reset()));
        return filter;
    }

    [Serializable]
    public class Settings : ISettings
    {
        public AltitudeMode AltitudeMode { get; set; }

        public bool NmeaBluetooth { get; set; }

        public bool NmeaLocation { get; set; }

        public bool NmeaGeoid { get; set; }

        public NullableFloat KalmanQ { get; set; } = new(TileMapKalmanLocationFilterSensor.Q);
    }
}
