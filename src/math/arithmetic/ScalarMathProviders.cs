using System.Numerics;

namespace Orvelle.Math.Arithmetic;

public abstract class ScalarMathProvider<T> : MathProvider<T> where T : INumber<T>
{
    public override T Add(T a, T b) => a + b;

    public override T Inverse(T a) => T.One / a;

    public override T Multiply(T a, T b) => a * b;

    public override T Negate(T a) => -a;

    public override T Scale(T a, float f) => a * T.CreateTruncating(f);
}

public class FloatMathProvider : ScalarMathProvider<float>;

public class DoubleMathProvider : ScalarMathProvider<double>;

public class IntMathProvider : ScalarMathProvider<int>
{
    public override int Divide(int a, int b) => a / b;

    public override int Inverse(int a) => throw new NotImplementedException("An integer has no inverse.");

    public override int Scale(int a, float f) => Stage.Maths.RoundToInt(a * f);
}
