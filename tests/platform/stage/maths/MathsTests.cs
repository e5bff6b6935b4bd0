/*
 * Pins down the conventions of the maths types: angles in degrees, a left-handed world, the order
 * of rotations, and the text forms of colours and hashes. The tests need no stage, since they work
 * on plain values. Near.Equal is used where rounding is expected, Assert.Equal where the result
 * has to be exact or has its own tolerance.
 */
namespace Stage.Tests;

public class MathsTests
{
    /// <summary>
    /// At a pitch of 90 or -90, yaw and roll turn about the same axis, so roll reads back as 0 and
    /// yaw takes it over: 40 - 10 = 30 looking down, 40 + 10 = 50 looking up.
    /// </summary>
    [Theory]
    [InlineData(20, 70, 10, 20, 70, 10)]
    [InlineData(-30, -170, 200, 330, 190, 200)]
    [InlineData(90, 40, 10, 90, 30, 0)]
    [InlineData(-90, 40, 10, 270, 50, 0)]
    [InlineData(0, 360, 0, 0, 0, 0)]
    public void EulerAnglesReadBackWithinOneTurn(float x, float y, float z, float pitch, float yaw, float roll) =>
        Near.Equal(new Vector3(pitch, yaw, roll), Quaternion.Euler(x, y, z).EulerAngles);

    [Fact]
    public void TheWorldIsLeftHandedWithPitchDownwards()
    {
        Near.Equal(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward);
        Near.Equal(Vector3.Down, Quaternion.Euler(90, 0, 0) * Vector3.Forward);
        // Roll comes before pitch: it turns right into up, and the pitch then turns up into
        // forward.
        Near.Equal(Vector3.Forward, Quaternion.Euler(90, 0, 90) * Vector3.Right);
    }

    [Fact]
    public void MatricesKeepTheirPartsAndInvert()
    {
        Rng.Seed(1);
        for (int i = 0; i < 200; i++)
        {
            var rotation = Quaternion.AngleAxis(Rng.Range(0f, 360f), Rng.OnUnitSphere);
            var point = Rng.InsideUnitSphere;
            var matrix = Matrix4x4.Translate(new(1, 2, 3)) * Matrix4x4.TRS(Vector3.Zero, rotation, new(2, 3, 4));

            // The index is row, then column, so the translation stands in the last column.
            Assert.Equal(2, matrix[1, 3]);
            Assert.Equal(0, Quaternion.Angle(rotation, matrix.Rotation));
            Near.Equal(new Vector3(2, 3, 4), matrix.LossyScale);
            Near.Equal(point, matrix.Inverse.MultiplyPoint(matrix * new Vector4(point.x, point.y, point.z, 1)));
        }
    }

    [Fact]
    public void DegenerateDirectionsStillGiveRotations()
    {
        Assert.Equal(Quaternion.Identity, Quaternion.LookRotation(Vector3.Zero));
        Assert.Equal(Quaternion.Identity, Quaternion.FromToRotation(Vector3.Zero, Vector3.Up));
        Near.Equal(new Vector3(90, 0, 0), Quaternion.LookRotation(Vector3.Down).EulerAngles);
        Near.Equal(Vector3.Down, Quaternion.FromToRotation(Vector3.Up, Vector3.Down) * Vector3.Up);
    }

    [Fact]
    public void SlerpTakesTheShortArcAndClamps()
    {
        var to = Quaternion.Euler(0, 270, 0);
        // 270 degrees is -90 the short way round; a quarter of that is -22.5, read back as 337.5.
        Near.Equal(new Vector3(0, 337.5f, 0), Quaternion.Slerp(Quaternion.Identity, to, 0.25f).EulerAngles);
        Near.Equal(new Vector3(0, 270, 0), Quaternion.Slerp(Quaternion.Identity, to, 2).EulerAngles);
    }

    [Fact]
    public void RaysHitOnlyWhatLiesAhead()
    {
        var ground = new Plane(Vector3.Up, Vector3.Zero);
        var box = new Bounds(Vector3.Zero, Vector3.One * 2);
        // The direction is not of unit length, yet distances come out in world units: 5 to the
        // plane and 4 to the box top at y = 1. At x = 1 the ray runs along the side of the box,
        // which still counts as a hit.
        var down = new Ray(new(1, 5, 0), new(0, -9, 0));

        Assert.True(ground.Raycast(down, out float distance) && distance == 5);
        Assert.True(box.IntersectRay(down, out distance) && distance == 4);
        foreach (var miss in new[] { down with { Direction = Vector3.Up }, down with { Direction = Vector3.Left } })
            Assert.False(ground.Raycast(miss, out _) || box.IntersectRay(miss));
    }

    [Fact]
    public void CurvesFollowTheirTangents()
    {
        Assert.Equal(2.5f, Curve.Linear(1, 2, 3, 4).Evaluate(1.5f), 1e-6f);
        // Halfway through, the curve stands at 1 - 0.5³ = 0.875; past its last key it holds the
        // end value.
        Assert.Equal(0.875f, Curve.EaseOut().Evaluate(0.5f), 1e-6f);
        Assert.Equal(1, Curve.EaseOut().Evaluate(7));
    }

    [Fact]
    public void TextFormsRoundTrip()
    {
        Assert.Equal("0B6E6E80", Color.FromHex("#0b6e6e80").ToHex(withAlpha: true));
        Assert.Equal("FF8800", Color.FromHex("f80").ToHex());
        // Each 64-bit half is written with its lowest byte first, so 1 starts with "01".
        Assert.Equal(new Hash128(1, 2), Hash128.Parse("01000000000000000200000000000000"));
        Assert.Equal("01000000000000000200000000000000", new Hash128(1, 2).ToString());
    }
}
