/*
 * Compares vectors, rotations and poses within a tolerance; the overload for poses goes through
 * the other two, and a mismatch ends in Require, which throws with both values.
 */
namespace Stage.Testing;

/// <summary>Assertions on maths values, which never come out exact.</summary>
public static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Require(Vector3.Distance(expected, actual) <= tolerance, expected.ToString("F5"), actual.ToString("F5"));

    /// <summary>The same rotation, whichever sign its quaternion has.</summary>
    public static void Equal(Quaternion expected, Quaternion actual, float degrees = 0.05f)
    {
        (Quaternion.Inverse(expected) * actual).ToAngleAxis(out float turn, out _);
        // The angle alone proves nothing for a quaternion that is not of unit length, such as all
        // zeros, so that one fails whatever its turn.
        bool isRotation = MathF.Abs(Quaternion.Dot(actual, actual) - 1) < 1e-3f;
        // A turn close to 360 degrees, which the opposite sign can give, counts as close to 0.
        Require(isRotation && MathF.Abs(Maths.DeltaAngle(0, turn)) <= degrees, expected.EulerAngles, actual.EulerAngles);
    }

    /// <summary>
    /// The tolerance is for the position only; the rotation keeps its default of 0.05 degrees.
    /// </summary>
    public static void Equal(Pose expected, Pose actual, float tolerance = 1e-3f)
    {
        Equal(expected.position, actual.position, tolerance);
        Equal(expected.rotation, actual.rotation);
    }

    private static void Require(bool holds, object expected, object actual)
    {
        if (!holds)
            throw new InvalidOperationException($"Expected {expected}, but got {actual}.");
    }
}
