namespace Orvelle.Math.Geometry;

/// <summary>
/// Equality within an absolute, inclusive tolerance. For comparing sequences: equal values need not hash alike.
/// </summary>
public class FloatApproximatelyComparer(float accuracy = FloatApproximatelyComparer.ACCURACY) : IEqualityComparer<float>
{
    public const float ACCURACY = 1e-5f;

    public bool Equals(float x, float y) => MathF.Abs(x - y) <= accuracy;

    public int GetHashCode(float x) => x.GetHashCode();
}
