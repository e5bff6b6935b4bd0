/*
 * Holds one angle as a float in radians; only FromDegrees and ToDegrees convert. The operators
 * work on the raw radians and return a new value. Both equality operators and both Equals methods
 * end in IsApproximately, so a change to its tolerance reaches all of them.
 */
using Stage;

namespace Orvelle.Common;

/// <summary>An angle held in radians and never normalised. Equality is approximate, with a relative tolerance.</summary>
public readonly struct Angle(float value) : IEquatable<Angle>
{
    public const float TwoPi = 6.2831855f;
    internal const float RadiansPerDegree = 0.017453292f;
    internal const float DegreesPerRadian = 57.29578f;

    public static readonly Angle Zero = new(0);
    public static readonly Angle QuarterTurn = new(1.5707964f);
    public static readonly Angle HalfTurn = new(3.1415927f);
    public static readonly Angle ThreeQuarterTurn = new(4.712389f);

    private readonly float value = value;

    public static Angle FromDegrees(float degrees) => new(degrees * RadiansPerDegree);

    public static Angle FromRadians(float radians) => new(radians);

    public float ToDegrees() => value * DegreesPerRadian;

    public float ToRadians() => value;

    public static Angle operator +(Angle a) => a;
    public static Angle operator -(Angle a) => new(-a.value);
    public static Angle operator +(Angle a, Angle b) => new(a.value + b.value);
    public static Angle operator -(Angle a, Angle b) => new(a.value - b.value);
    /// <summary>
    /// Multiplies the radians and keeps the product as radians: two quarter turns give about 2.467,
    /// not a half turn.
    /// </summary>
    public static Angle operator *(Angle a, Angle b) => new(a.value * b.value);
    /// <summary>
    /// The ratio comes back as an Angle: a half turn divided by a quarter turn holds 2 radians.
    /// </summary>
    public static Angle operator /(Angle a, Angle b) => new(a.value / b.value);
    public static Angle operator *(Angle a, float factor) => new(a.value * factor);
    public static Angle operator /(Angle a, float divisor) => new(a.value / divisor);
    /// <summary>
    /// Whole turns are not removed first, so 0° and 360° are unequal.
    /// </summary>
    public static bool operator ==(Angle a, Angle b) => a.IsApproximately(b);
    public static bool operator !=(Angle a, Angle b) => !a.IsApproximately(b);

    public bool IsApproximately(Angle other) => Maths.Approximately(value, other.value);

    public bool Equals(Angle other) => IsApproximately(other);

    public override bool Equals(object? obj) => obj is Angle other && Equals(other);

    /// <summary>Of the exact value, so equal angles may differ in it.</summary>
    public override int GetHashCode() => value == 0 ? 0 : BitConverter.SingleToInt32Bits(value);
}
