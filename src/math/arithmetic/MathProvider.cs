using Stage;

namespace Orvelle.Math.Arithmetic;

/// <summary>The arithmetic of one value type, for code that is generic over numbers, vectors and colours.</summary>
public abstract class MathProvider<T>
{
    public static MathProvider<T> Get() => (MathProvider<T>)(object)(default(T) switch
    {
        int => new IntMathProvider(),
        float => new FloatMathProvider(),
        double => new DoubleMathProvider(),
        Vector2 => new Vec2MathProvider(),
        Vector3 => new Vec3MathProvider(),
        Vector4 => new Vec4MathProvider(),
        Color => (object)new ColorMathProvider(),
        _ => throw new NotImplementedException($"There is no arithmetic for {typeof(T).Name}."),
    });

    public abstract T Add(T a, T b);

    public virtual T Divide(T a, T b) => Multiply(a, Inverse(b));

    public abstract T Inverse(T a);

    public abstract T Multiply(T a, T b);

    public abstract T Negate(T a);

    public abstract T Scale(T a, float f);

    public virtual T Subtract(T a, T b) => Add(a, Negate(b));

    public virtual T Lerp(T a, T b, float t) => Add(Scale(a, 1 - t), Scale(b, t));
}
