/*
 * Builds the sensor-to-pose chain in the constructor and stores each stage in the named streams of
 * the base class. Orientation and position are joined into an IMU pose, toward which
 * SlamImuFusionPoseSensor pulls the AR session's pose. BuildFusion must come last, since it reads
 * the streams that the other two build methods store. Disposables holds the reset and shift
 * subscriptions until the pipeline is disposed.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using General.Maps;
using Orvelle.AugmentedReality.ArPipelines;
using Orvelle.AugmentedReality.RxPipelines;
using Orvelle.Common;
using Orvelle.Sensors;
using Orvelle.Sensors.Orvelle;
using Reactive;
using Stage;
using Stage.Streams;
using Optimal = Orvelle.Sensors.Optimal;

namespace Orvelle.AugmentedReality.Pipelines;

/// <summary>The whole chain in one piece, built by its constructor. It gives no pose before <see cref="Origin"/> is set.</summary>
public class ArWorldPipeline : WorldStreamPipeline
{
    private readonly Settings settings;
    private readonly ReactiveProperty<Location?> originProperty = new(null);
    private readonly CompositeDisposable Disposables = [];
    private bool isSupported = true;

    public ArWorldPipeline(Settings settings, IObservable<Pose> slam)
        : base(settings.mode, settings.isPersistent)
    {
        this.settings = settings;
        SlamSensor = slam;
        BuildOrientation();
        BuildLocation();
        BuildFusion();
    }

    /// <summary>Executing it restarts the convergence of every filter.</summary>
    public ReactiveCommand convergeCommand { get; } = new();

    public Location Origin
    {
        // Before an origin is set this gives the default Location, while OriginProperty gives
        // nothing.
        get => originProperty.Value ?? default;
        set => originProperty.Value = value;
    }

    public bool IsSupported() => isSupported;

    protected override void Dispose(bool disposing)
    {
        Disposables.Dispose();
        base.Dispose(disposing);
    }

    private T Checked<T>(T sensor) where T : IObservableSensor
    {
        // One unsupported sensor turns the flag false for good, whatever is checked after it.
        isSupported &= sensor.IsSupported;
        return sensor;
    }

    private void OnConverge(Action reset) => Disposables.Add(convergeCommand.Subscribe(_ => reset()));

    private void BuildOrientation()
    {
        MagneticSensor = RawMagneticSensor = Checked(new Optimal.MagneticSensor());
        GravitySensor = Checked(new Optimal.GravitySensor());
        RotationSensor = Checked(new Optimal.RotationSensor());
        var compass = new TrueDeclinationOrientationSensor(new GravitoMagneticOrientationSensor(GravitySensor, MagneticSensor));
        var filter = Checked(new ComplementaryFilterOrientationSensor(
            RotationSensor, compass, settings.imuMaxAngleCorrection, settings.imuCorrectionSpeed, settings.imuInitializationSpeed));
        OnConverge(filter.Reset);
        FilteredOrientationStream = filter;
    }

    private void BuildLocation()
    {
        IObservable<Location> phone = Checked(new Optimal.LocationSensor());
        LocationSensor = (settings.bluetoothGps ? phone.Until(new BluetoothLocationSensor().KeepTrying()) : phone).ShareBehaviour();
        // Without nmeaAltitude a constant 0 leaves the altitudes as they are.
        GeoidSensor = settings.nmeaAltitude ? LocationSensor.LookUpGeoid().Until(new NmeaGeoidSensor()).Share() : Observable.Return(0f);
        // CombineLatest holds fixes back until the first geoid height, and then emits again
        // whenever either side does. An altitude of 150 with a geoid height of 48 becomes 102.
        FilteredLocationStream = NmeaLocationSensor =
            LocationSensor.CombineLatest(GeoidSensor, (fix, geoid) => fix.WithAltitude(fix.Altitude - geoid)).ShareBehaviour();
        // With no Q the unfiltered fixes stored above stay in FilteredLocationStream.
        if (!settings.kalmanQ.HasValue)
            return;

        var filter = new TileMapKalmanLocationFilterSensor(NmeaLocationSensor, settings.kalmanQ.Value);
        OnConverge(filter.Reset);
        FilteredLocationStream = filter.ShareBehaviour();
    }

    private void BuildFusion()
    {
        OriginProperty = originProperty.SelectWhere(origin => origin).ObserveOnMainThread();
        var position = FilteredLocationStream.WithLatestFrom(OriginProperty, (fix, origin) => fix.ToPosition(origin));
        // The orientation sets the pace: each one takes the latest position, and those before the
        // first position are dropped.
        ImuStream = FilteredOrientationStream.WithLatestFrom(position, (rotation, place) => new Pose(place, rotation)).Share();
        // The accuracy comes from LocationSensor, ahead of the Kalman filter, so the filter's
        // output does not scale the position error.
        var fusion = new SlamImuFusionPoseSensor(
            SlamSensor, ImuStream, LocationSensor, settings.maxAngleCorrection, settings.correctionSpeed, settings.initializationSpeed);
        OnConverge(fusion.Reset);
        // When the frame moves, the offset must move with the IMU poses, or the fused pose would
        // only creep to its new place. An origin moved 10 m east shifts it by -10 in x; a geoid
        // height that goes from 48 to 50 lowers it by 2.
        Disposables.Add(OriginProperty.Pairwise((previous, current) => previous.ToPosition(current))
            .Merge(GeoidSensor.Pairwise((previous, current) => Vector3.Up * (previous - current)))
            .Subscribe(fusion.Shift));
        FilteredPoseStream = fusion;
    }

    public class Settings
    {
        public RxNode.MODE mode = RxNode.MODE.Subject;
        public bool isPersistent;

        /// <summary>Corrects altitudes by the geoid height.</summary>
        public bool nmeaAltitude = true;

        /// <summary>Switches to the external receiver as soon as it delivers.</summary>
        public bool bluetoothGps = true;

        public NullableFloat kalmanQ = new(TileMapKalmanLocationFilterSensor.Q);
        public float imuCorrectionSpeed = 0.01f;
        public float imuInitializationSpeed = 0.1f;
        public float imuMaxAngleCorrection;
        public float correctionSpeed = 0.003f;
        public float initializationSpeed = 0.05f;
        public float maxAngleCorrection;
    }
}
