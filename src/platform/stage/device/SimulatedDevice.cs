using System.Globalization;

namespace Stage;

/// <summary>
/// The one phone that a desktop pretends to be: where it is and how it is held. Every service of <see cref="Device"/> derives
/// its readings from this state, and so must whatever else simulates the phone, or sensor fusion would fight itself.
/// </summary>
public sealed class SimulatedDevice
{
    /// <summary>The setting that moves the phone away from the default site: "latitude,longitude[,altitude]".</summary>
    public const string PlaceSetting = "SimulatedPlace";

    // The centre of the demo town.
    public const double DefaultLatitude = 48;
    public const double DefaultLongitude = 2;
    public const float DefaultAltitude = 100;
    public const float DefaultDeclination = 2;

    private static readonly PerProcess<SimulatedDevice> current = new(() => new SimulatedDevice());

    private SimulatedDevice()
    {
        if (Settings.Get(PlaceSetting) is not { Length: > 0 } text)
            return;

        if (ParsePlace(text) is { } place)
            Place = place;
        else
            Log.Warning($"Ignoring {PlaceSetting} \"{text}\": expected latitude,longitude[,altitude] in degrees and metres.");
    }

    public static SimulatedDevice Current => current.Value;

    public DevicePlace Place { get; set; } = new(DefaultLatitude, DefaultLongitude, DefaultAltitude);

    /// <summary>Metres, as the location service announces them. The fixes themselves are exact.</summary>
    public float HorizontalAccuracy { get; set; } = 3;

    /// <inheritdoc cref="HorizontalAccuracy"/>
    public float VerticalAccuracy { get; set; } = 5;

    /// <summary>
    /// In a world with x east, y up and z true north. The identity is an upright phone whose camera looks north.
    /// </summary>
    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    /// <summary>Tilts the camera's line of sight down to at least this many degrees below the horizon, keeping its heading.</summary>
    public void LookDownAtLeast(float degrees)
    {
        var sight = Rotation * Vector3.Forward;
        if (MathF.Asin(Math.Clamp(-sight.y, -1, 1)) >= degrees * Maths.Deg2Rad)
            return;

        Rotation = Quaternion.Euler(degrees, MathF.Atan2(sight.x, sight.z) * Maths.Rad2Deg, 0);
    }

    /// <summary>Holds the phone upright with its camera level, keeping its heading.</summary>
    public void Level()
    {
        // A phone that looks straight up or down heads where its top, or its bottom, points.
        var sight = Rotation * Vector3.Forward;
        if (sight.x * sight.x + sight.z * sight.z < 1e-6f)
            sight = Rotation * (sight.y < 0 ? Vector3.Up : Vector3.Down);
        Rotation = Quaternion.Euler(0, MathF.Atan2(sight.x, sight.z) * Maths.Rad2Deg, 0);
    }

    /// <summary>In world axes and in g, without gravity.</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>Degrees from true to magnetic north, positive east.</summary>
    public float Declination { get; set; } = DefaultDeclination;

    /// <summary>Portrait whatever the window's shape, because the readings are those of a phone held that way.</summary>
    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.Portrait;

    public bool HasGyroscope { get; set; } = true;

    public bool HasLocationService { get; set; } = true;

    public bool IsLocationEnabled { get; set; } = true;

    /// <summary>The user grants every permission but these.</summary>
    public HashSet<string> RefusedPermissions { get; } = [];

    /// <summary>A world direction in the right-handed axes of a phone's sensors, whose z points out of the screen.</summary>
    internal Vector3 ToSensorAxes(Vector3 world) => Vector3.Scale(Quaternion.Inverse(Rotation) * world, new(1, 1, -1));

    private static DevicePlace? ParsePlace(string text)
    {
        double[] numbers =
        [
            .. text.Split(',').Select(part =>
                double.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) ? value : double.NaN),
        ];
        return numbers is [>= -90 and <= 90, >= -180 and <= 180, ..] and { Length: <= 3 } && numbers.All(double.IsFinite)
            ? new DevicePlace(numbers[0], numbers[1], numbers.Length == 3 ? (float)numbers[2] : DefaultAltitude)
            : null;
    }
}

/// <summary>Degrees on WGS84, and metres.</summary>
public readonly record struct DevicePlace(double Latitude, double Longitude, float Altitude);
