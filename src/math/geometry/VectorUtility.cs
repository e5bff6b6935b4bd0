/*
 * Gives vectors of any supported dimension the same arithmetic by going through their indexer. Map
 * applies a function to each component and carries most component-wise methods, while Enum turns a
 * vector into a sequence for sums, extremes and comparison. Fill goes the other way, from a
 * sequence to a vector. The projection methods rest on InverseLerpUnclamp, which finds a position
 * along a line from dot products.
 */
using Stage;

namespace Orvelle.Math.Geometry;

/// <summary>Component-wise arithmetic, norms and projections for vectors of two, three and four components.</summary>
public static class VectorUtility
{
    public const float ACCURACY = FloatApproximatelyComparer.ACCURACY;

    public static IEnumerable<float> Enum<T>(this T v) where T : struct, IVector<T>
    {
        for (int i = 0; i < T.Dimension; i++)
            yield return v[i];
    }

    public static Vector2 Vec2(this IEnumerable<float> flux) => Fill<Vector2>(flux);

    public static Vector3 Vec3(this IEnumerable<float> flux) => Fill<Vector3>(flux);

    public static Vector4 Vec4(this IEnumerable<float> flux) => Fill<Vector4>(flux);

    public static bool Approximately<T>(this T v, T w, float accuracy = ACCURACY) where T : struct, IVector<T> =>
        v.Enum().SequenceEqual(w.Enum(), new FloatApproximatelyComparer(accuracy));

    /// <summary>
    /// The vector arrives by value, so writing into v changes a copy and the caller's vector stays
    /// as it was.
    /// </summary>
    public static T Map<T>(this T v, Func<float, float> f) where T : struct, IVector<T>
    {
        for (int i = 0; i < T.Dimension; i++)
            v[i] = f(v[i]);
        return v;
    }

    public static T Map<T>(this T v, T w, Func<float, float, float> f) where T : struct, IVector<T>
    {
        for (int i = 0; i < T.Dimension; i++)
            v[i] = f(v[i], w[i]);
        return v;
    }

    public static T Map<T>(this T v, T w, T u, Func<float, float, float, float> f) where T : struct, IVector<T>
    {
        for (int i = 0; i < T.Dimension; i++)
            v[i] = f(v[i], w[i], u[i]);
        return v;
    }

    public static T Abs<T>(this T v) where T : struct, IVector<T> => v.Map(MathF.Abs);

    public static T Ceil<T>(this T v) where T : struct, IVector<T> => v.Map(MathF.Ceiling);

    public static T Floor<T>(this T v) where T : struct, IVector<T> => v.Map(MathF.Floor);

    /// <summary>
    /// MathF.Round sends halves to the even neighbour: 0.5 becomes 0, while 1.5 and 2.5 both become
    /// 2.
    /// </summary>
    public static T Round<T>(this T v) where T : struct, IVector<T> => v.Map(MathF.Round);

    public static T Clamp01<T>(this T v) where T : struct, IVector<T> => v.Map(Maths.Clamp01);

    public static T Pow<T>(this T v, float p) where T : struct, IVector<T> => v.Map(x => MathF.Pow(x, p));

    public static T Clamp<T>(this T v, T min, T max) where T : struct, IVector<T> => v.Map(min, max, Maths.Clamp);

    public static T Min<T>(this T v, T w) where T : struct, IVector<T> => v.Map(w, Maths.Min);

    public static T Max<T>(this T v, T w) where T : struct, IVector<T> => v.Map(w, Maths.Max);

    /// <summary>
    /// Each component has its own weight, taken from the same component of t.
    /// </summary>
    public static T Lerp<T>(this T v, T w, T t) where T : struct, IVector<T> => v.Map(w, t, Maths.Lerp);

    public static float Sum<T>(this T v) where T : struct, IVector<T> => v.Enum().Sum();

    public static float Min<T>(this T v) where T : struct, IVector<T> => v.Enum().Min();

    public static float Max<T>(this T v) where T : struct, IVector<T> => v.Enum().Max();

    /// <summary>
    /// For (3, -4) this norm is 7, Norme2 is 5 and NormeInf is 4.
    /// </summary>
    public static float Norme1<T>(this T v) where T : struct, IVector<T> => v.Abs().Sum();

    public static float Norme2<T>(this T v) where T : struct, IVector<T> => MathF.Sqrt(T.Dot(v, v));

    public static float NormeInf<T>(this T v) where T : struct, IVector<T> => v.Abs().Max();

    /// <summary>The components are raised as they are, not made absolute first: a negative one with a fractional p gives NaN.</summary>
    public static float NormeP<T>(this T v, float p) where T : struct, IVector<T> => MathF.Pow(v.Pow(p).Sum(), 1 / p);

    /// <summary>
    /// The signed area of the parallelogram on a and b, positive when b lies counter-clockwise from
    /// a: (1, 0) and (0, 1) give 1.
    /// </summary>
    public static float Determinant(Vector2 a, Vector2 b) => a.x * b.y - a.y * b.x;

    public static float Determinant(Vector3 a, Vector3 b, Vector3 c) => Vector3.Dot(a, Vector3.Cross(b, c));

    /// <summary>
    /// A matrix and its transpose have the same determinant, so it makes no difference whether the
    /// vectors are rows or columns.
    /// </summary>
    public static float Determinant(Vector4 a, Vector4 b, Vector4 c, Vector4 d) => new Matrix4x4(a, b, c, d).Determinant;

    /// <summary>The vector turned a quarter counter-clockwise.</summary>
    public static Vector2 Perp(this Vector2 v) => Vector2.Perpendicular(v);

    /// <summary>
    /// Equals the dot product of Perp(v) with w, so it is 0 for parallel vectors and changes sign
    /// when they are swapped.
    /// </summary>
    public static float PerpDotProduct(this Vector2 v, Vector2 w) => Determinant(v, w);

    /// <summary>
    /// The base need not have unit length, because the factor is divided by its squared length.
    /// Projecting (3, 4) on (2, 0) gives the factor 6 / 4 = 1.5 and the result (3, 0), which leaves
    /// (0, 4) for Rejection. A zero base gives 0 / 0, so NaN.
    /// </summary>
    public static T Projection<T>(this T vector, T baseVector) where T : struct, IVector<T> =>
        baseVector * InverseLerpUnclamp(default, baseVector, vector);

    public static T Rejection<T>(this T vector, T baseVector) where T : struct, IVector<T> =>
        vector - vector.Projection(baseVector);

    /// <summary>Where the value projects onto the line through a and b: 0 at a, 1 at b.</summary>
    public static float InverseLerpUnclamp<T>(T a, T b, T value) where T : struct, IVector<T> =>
        T.Dot(value - a, b - a) / T.Dot(b - a, b - a);

    public static float InverseLerp<T>(T a, T b, T value) where T : struct, IVector<T> =>
        Maths.Clamp01(InverseLerpUnclamp(a, b, value));

    private static T Fill<T>(IEnumerable<float> flux) where T : struct, IVector<T>
    {
        // Components that the sequence does not reach stay 0. Nothing cuts off a longer sequence,
        // so it must not have more values than the vector has components.
        T vector = default;
        foreach (var (index, value) in flux.Index())
            vector[index] = value;
        return vector;
    }
}
