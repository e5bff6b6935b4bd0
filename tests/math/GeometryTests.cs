/*
 * Pins down the geometry helpers: norms, angles, poses, matrices, camera projection, rays,
 * rectangles and model bounds. Pure functions are compared with values worked out by hand. Where a
 * helper has to agree with the scene, a StageDriver is created first, objects are placed in it,
 * and their transforms serve as the reference.
 */
using Orvelle.Math.Geometry;
using Stage;

namespace Agorion.Tests;

public class GeometryTests
{
    private static readonly Pose somePose = new(new(1, 2, 3), Quaternion.Euler(20, 70, 10));

    [Fact]
    public void NormsAgreeOnNegativeComponents()
    {
        var v = new Vector2(3, -4);
        // In order: 3 + 4, the root of 9 + 16, the larger of 3 and 4, and the general norm with
        // power 2, which must match the second.
        Assert.Equal([7, 5, 4, 5], [v.Norme1(), v.Norme2(), v.NormeInf(), v.NormeP(2)]);
    }

    /// <summary>The p-norm raises the components as they are: an odd or fractional power keeps or loses their sign.</summary>
    [Fact]
    public void ThePNormDoesNotMakeComponentsAbsoluteFirst()
    {
        // 3 + (-4) stays -1. Half a power of -1 has no real value, hence NaN, and the cubes -1 and
        // 8 add up to 7 before the root.
        Assert.Equal(-1, new Vector2(3, -4).NormeP(1));
        Assert.True(float.IsNaN(new Vector2(-1, 0).NormeP(0.5f)));
        Assert.Equal(MathF.Cbrt(7), new Vector3(-1, 2, 0).NormeP(3), 5);
    }

    [Fact]
    public void ComponentwiseRulesReachEveryComponent()
    {
        // Halves go to the even neighbour, so 0.5 gives 0 while 1.5 and 2.5 both give 2.
        Assert.Equal(new Vector4(0, 2, 2, 0), new Vector4(0.5f, 1.5f, 2.5f, -0.5f).Round());
        // Each component has its own factor, and the factor 2 is held at 1: the result is 10, not
        // 20.
        Assert.Equal(new Vector2(5, 10), Vector2.Zero.Lerp(new(10, 10), new(0.5f, 2)));
        // A missing third component becomes 0, while a fourth is an error instead of being cut
        // off.
        Assert.Equal(new Vector3(1, 2, 0), new[] { 1f, 2 }.Vec3());
        Assert.Throws<IndexOutOfRangeException>(() => new float[4].Vec3());
        // Takes away the part along the x axis; the length 10 of that direction plays no role.
        Assert.Equal(new Vector2(0, 3), new Vector2(2, 3).Rejection(new(10, 0)));
        // The point is projected onto the segment, 15 / 10 = 1.5, so its y of 7 does not count and
        // the result may exceed 1.
        Assert.Equal(1.5f, VectorUtility.InverseLerpUnclamp<Vector2>(new(0, 0), new(10, 0), new(15, 7)));
    }

    [Fact]
    public void AnglesTurnTheShortWay()
    {
        // The normalized range includes -180 but not 180.
        Assert.Equal(-180, EulerUtility.Normalize(180));
        // From 350 to 10 the short way is 20 degrees up, so halfway is 360; the result is not
        // wrapped to 0.
        Assert.Equal(360, EulerUtility.Lerp(350, 10, 0.5f));
        Assert.True(EulerUtility.AreEqual(0, 360));
    }

    [Fact]
    public void PosesChangeFrameAsTransformsDo()
    {
        using var stage = new StageDriver();
        var parent = new SceneObject();
        var child = parent.AddChild("Child");
        var local = new Pose(new(-4, 0, 2), Quaternion.Euler(0, -30, 45));
        // The parent is placed in the world and the child relative to it, so the scene itself
        // computes the world pose that the helpers must reproduce.
        somePose.ApplyTo(parent);
        local.ApplyToLocal(child);

        Near.Equal(PoseUtility.From(child), local.LocalToWorld(parent));
        Near.Equal(local, PoseUtility.From(child).WorldToLocal(somePose.GetMatrix()));
        Near.Equal(parent.Transform.InverseTransformPoint(Vector3.One), somePose.InverseTransformPoint(Vector3.One));
    }

    /// <summary>
    /// Turned by 90 degrees about the vertical, the object's own right points along negative z; in
    /// world axes right stays positive x.
    /// </summary>
    [Theory]
    [InlineData(Space.Self, 0, -1)]
    [InlineData(Space.World, 1, 0)]
    public void AMotionIsTakenInTheGivenAxes(Space space, float x, float z)
    {
        using var stage = new StageDriver();
        var turned = PoseUtility.From(Quaternion.Euler(0, 90, 0));
        var motion = Matrix4x4.Translate(Vector3.Right);
        var transform = new SceneObject().Transform;
        turned.ApplyTo(transform);
        // A scale other than one shows that ApplyMotion resets it, as the last assertion expects.
        transform.LocalScale = new(1, 3, 1);

        Near.Equal(turned.With(new Vector3(x, 0, z)), turned.Move(motion, space));
        Near.Equal(turned.With(new Vector3(x, 0, z)), PoseUtility.From(transform.ApplyMotion(motion, space)));
        Assert.Equal(Vector3.One, transform.LocalScale);
    }

    [Fact]
    public void AMirroredMatrixKeepsItsPlacement()
    {
        using var stage = new StageDriver();
        // One negative scale mirrors the matrix, but which axis it was cannot be read back. The
        // minus comes out on x, and the rotation makes up for it, so the matrix as a whole is
        // unchanged.
        var mirrored = Matrix4x4.TRS(somePose.position, somePose.rotation, new(2, -3, 4));
        var transform = new SceneObject().Transform;
        transform.SetLocalToParentMatrix(mirrored);

        Near.Equal(new Vector3(-2, 3, 4), transform.LocalScale);
        Assert.True(mirrored.Approximately(transform.LocalToWorldMatrix, 1e-4f));
    }

    [Fact]
    public void OrientationsAreLevelledAndSnapped()
    {
        // Levelling removes pitch and roll and keeps the heading of 70.
        Near.Equal(Quaternion.Euler(0, 70, 0), somePose.rotation.WithUp(Vector3.Up));
        // The pitch snaps to the nearer right angle, -30 to 0 and -60 to -90, while the heading is
        // kept.
        Near.Equal(Quaternion.Euler(0, 70, 0), Quaternion.Euler(-30, 70, 0).WithOrthogonality());
        Near.Equal(Quaternion.Euler(-90, 70, 0), Quaternion.Euler(-60, 70, 0).WithOrthogonality());
        Assert.Equal(60, somePose.rotation.GetUiHeading(), 1e-3f);
    }

    [Fact]
    public void AProjectionIsReadBackIntoACamera()
    {
        using var stage = new StageDriver();
        var camera = new SceneObject().AddComponent<Camera>();
        var projection = Matrix4x4Utility.Perspective(50, 0.75f, 1, 3);
        // Starts from a matrix that is clearly different, so the comparison below cannot succeed
        // unless the projection was applied.
        camera.ProjectionMatrix = Matrix4x4.Identity;
        // The sideways shift in m02 is not taken over: the camera is expected to match the
        // projection without it.
        camera.ApplyProjectionMatrix(projection with { m02 = 0.1f });

        // With near 1 and far 3 these are -(3+1)/(3-1) = -2 and -2*3*1/(3-1) = -3.
        Assert.Equal((-2, -3), (projection[2, 2], projection[2, 3]));
        Assert.True(projection.Approximately(camera.ProjectionMatrix));
        // Half the height over the tangent of half the angle: 540 / tan 30° = 935.3.
        Assert.Equal(935.3f, CameraUtility.Fov2Focal(60, 1080), 0.05f);
    }

    /// <summary>
    /// Upright, the angle is 2*atan(1.5*tan 30°) = 81.787. At 90 degrees the vertical 60 lies
    /// level, and at 146.31 the horizontal runs along the diagonal of the 3:2 picture, the widest
    /// angle.
    /// </summary>
    [Theory]
    [InlineData(0, 81.787f)]
    [InlineData(90, 60)]
    [InlineData(146.31f, 92.285f)]
    public void TheHorizontalFieldOfViewFollowsTheRoll(float roll, float expected)
    {
        using var stage = new StageDriver();
        var camera = new SceneObject().Add(new Camera { FieldOfView = 60, Aspect = 1.5f });
        camera.Transform.EulerAngles = new(0, 0, roll);
        Assert.Equal(expected, camera.HorizontalFov(), 0.01f);
    }

    [Fact]
    public void LinesMeetAtTheirClosestPoints()
    {
        // Both closest points lie behind the starts of their rays, so rays count as endless lines
        // here. The result is the midpoint between the two.
        var middle =
            new Ray(new(5, 0, 0), Vector3.Right).Intersection(new Ray(new(0, 1, 1), Vector3.Forward), out var a, out var b);
        // The crossing is again behind the start of the vertical ray. The returned sine is 1
        // because the lines are perpendicular.
        float sine =
            Ray2DUtility.FromPoints(new(0, 1), new(1, 1)).Intersection(new Ray2D(new(3, 9), Vector2.Up), out var crossing);

        Assert.Equal([Vector3.Zero, Vector3.Up, Vector3.Up / 2], [a, b, middle]);
        Assert.Equal((1, new Vector2(3, 1)), (sine, crossing));
    }

    /// <summary>
    /// The line runs from the centre (100, 50) through the point: (150, 150) is (50, 100) away,
    /// halved to reach the top at (125, 100). A point inside is pushed outwards: (110, 25) is (10,
    /// -25) away, doubled to (120, 0).
    /// </summary>
    [Theory]
    [InlineData(400, 50, 200, 50)]
    [InlineData(300, 150, 200, 100)]
    [InlineData(150, 150, 125, 100)]
    [InlineData(-100, 100, 0, 75)]
    [InlineData(-100, 0, 0, 25)]
    [InlineData(110, 25, 120, 0)]
    public void APointIsPinnedToTheBorderAlongItsDirection(float x, float y, float borderX, float borderY) =>
        Near.Equal(new Vector2(borderX, borderY), new Rect(0, 0, 200, 100).Intersection(new(x, y)));

    [Fact]
    public void ColumnsAreCutFromBothSides()
    {
        var rect = new Rect(0, 0, 100, 20);
        // Left and Right shrink rect itself by the width and the gap, so the order matters: 35 to
        // 100 is left after the first cut and 35 to 65 after the second, which the last element
        // then reads.
        Assert.Equal(
            [new(0, 0, 30, 20), new(70, 0, 30, 20), new Rect(35, 0, 30, 20)], [rect.Left(30, 5), rect.Right(30, 5), rect]);
    }

    [Fact]
    public void AModelsBoundsLeaveOutMasksAndInactiveParts()
    {
        using var stage = new StageDriver();
        var model = new SceneObject();
        AddCube(0, Shader.Standard);
        AddCube(4, Shader.Standard);
        AddCube(50, Shader.DepthMask).AddComponent<BoxCollider>();
        AddCube(90, Shader.Standard).SetActive(false);

        // The unit cubes at 0 and 4 span -0.5 to 4.5, so centre 2 and size 5. The mask at 50
        // counts only through its collider, up to 50.5, and the inactive cube at 90 not even then.
        Assert.True(BoundsUtility.AreEqual(new(new(2, 0, 0), new(5, 1, 1)), BoundsUtility.FromModel(model)));
        Assert.Equal(50.5f, BoundsUtility.FromModel(model, colliders: true).Max.x);
        Assert.Equal(default, BoundsUtility.FromModel(null));
        // A null model gives empty bounds and also logs an error, which has to be declared as
        // expected.
        stage.ExpectError("null object");

        SceneObject AddCube(float x, Shader shader)
        {
            var part = model.AddChild("Part");
            part.Transform.Position = new(x, 0, 0);
            part.AddMesh(Primitives.Cube(), new Material(shader));
            return part;
        }
    }
}
