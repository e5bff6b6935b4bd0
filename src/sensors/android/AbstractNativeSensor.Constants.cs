/*
 * Numbers that cross the Java bridge as Android's own constants, so a member's value must not
 * change.
 */
namespace Orvelle.Sensors.Android;

// The values are the platform's.
public abstract partial class AbstractNativeSensor
{
    /// <summary>
    /// Passed as an int to getDefaultSensor, then compared with each event's getType so that events
    /// of other sensors are dropped.
    /// </summary>
    public enum SENSOR_TYPE
    {
        TYPE_ALL = -1,
        TYPE_ACCELEROMETER = 1,
        TYPE_MAGNETIC_FIELD = 2,
        TYPE_ORIENTATION = 3,
        TYPE_GYROSCOPE = 4,
        TYPE_LIGHT = 5,
        TYPE_PRESSURE = 6,
        TYPE_TEMPERATURE = 7,
        TYPE_PROXIMITY = 8,
        TYPE_GRAVITY = 9,
        TYPE_LINEAR_ACCELERATION = 10,
        TYPE_ROTATION_VECTOR = 11,
        TYPE_RELATIVE_HUMIDITY = 12,
        TYPE_AMBIENT_TEMPERATURE = 13,
        TYPE_MAGNETIC_FIELD_UNCALIBRATED = 14,
        TYPE_GAME_ROTATION_VECTOR = 15,
        TYPE_GYROSCOPE_UNCALIBRATED = 16,
        TYPE_SIGNIFICANT_MOTION = 17,
        TYPE_STEP_DETECTOR = 18,
        TYPE_STEP_COUNTER = 19,
        TYPE_GEOMAGNETIC_ROTATION_VECTOR = 20,
        TYPE_HEART_RATE = 21,
        TYPE_POSE_6DOF = 28,
        TYPE_STATIONARY_DETECT = 29,
        TYPE_MOTION_DETECT = 30,
        TYPE_HEART_BEAT = 31,
        TYPE_LOW_LATENCY_OFFBODY_DETECT = 34,
        TYPE_ACCELEROMETER_UNCALIBRATED = 35,
        TYPE_HINGE_ANGLE = 36,
        TYPE_DEVICE_PRIVATE_BASE = 65536,
    }

    /// <summary>
    /// Runs from worst to best, so two values can be compared by size.
    /// </summary>
    public enum SENSOR_STATUS
    {
        SENSOR_STATUS_NO_CONTACT = -1,
        SENSOR_STATUS_UNRELIABLE = 0,
        SENSOR_STATUS_ACCURACY_LOW = 1,
        SENSOR_STATUS_ACCURACY_MEDIUM = 2,
        SENSOR_STATUS_ACCURACY_HIGH = 3,
    }

    /// <summary>
    /// Levels rather than times, the smallest being the fastest; onResume registers with
    /// SENSOR_DELAY_GAME.
    /// </summary>
    public enum SENSOR_DELAY
    {
        SENSOR_DELAY_FASTEST = 0,
        SENSOR_DELAY_GAME = 1,
        SENSOR_DELAY_UI = 2,
        SENSOR_DELAY_NORMAL = 3,
    }

    /// <summary>
    /// Counts quarter turns, so 3 is 270 degrees. ChangeOrientation chooses its axis swap by it: at
    /// ROTATION_90, (1, 0, 0) becomes (0, 1, 0).
    /// </summary>
    public enum ROTATION
    {
        ROTATION_0 = 0,
        ROTATION_90 = 1,
        ROTATION_180 = 2,
        ROTATION_270 = 3,
    }

    /// <summary>
    /// Holds the configuration's value from when the services were looked up; later turns do not
    /// change it.
    /// </summary>
    public enum ORIENTATION
    {
        ORIENTATION_UNDEFINED = 0,
        ORIENTATION_PORTRAIT = 1,
        ORIENTATION_LANDSCAPE = 2,
        ORIENTATION_SQUARE = 3,
    }
}
