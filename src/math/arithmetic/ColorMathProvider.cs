using Stage;

namespace Orvelle.Math.Arithmetic;

public class ColorMathProvider : MathProvider<Color>
{
    public override Color Add(Color a, Color b) => a + b;

    public override Color Inverse(Color a) => throw new NotImplementedException("A colour has no inverse.");

    public override Color Multiply(Color a, Color b) => a * b;

    /// <summary>The complement, so a colour minus itself is white.</summary>
    public override Color Negate(Color a) => Color.White - a;

    public override Color Scale(Color a, float f) => a * f;
}
