using Orvelle.Math.Geometry;
using Stage;

namespace Orvelle.Math.Arithmetic;

/// <summary>Arithmetic component by component.</summary>
public abstract class VectorMathProvider<T> : MathProvider<T> where T : struct, IVector<T>
{
    public override T Add(T a, T b) => a + b;

    public override T Inverse(T a) => a.Map(component => 1 / component);

    public override T Multiply(T a, T b) => T.Scale(a, b);

    public override T Negate(T a) => -a;

    public override T Scale(T a, float f) => a * f;
}

public class Vec2MathProvider : VectorMathProvider<Vector2>;

public class Vec3MathProvider : VectorMathProvider<Vector3>;

public class Vec4MathProvider : VectorMathProvider<Vector4>;
