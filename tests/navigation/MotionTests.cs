/*
 * Checks how motions, given as matrices in observable streams, reach a transform, a rigid body or
 * a navigation. Streams are fed by hand, and the result is read off the scene or off Recorder,
 * which notes the steps that BaseNavigation asks for instead of moving anything. The twist test
 * calls its function directly.
 */
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orvelle;
using Orvelle.Navigation;
using Stage;

namespace Agorion.Navigation.Tests;

public sealed class MotionTests : IDisposable
{
    private readonly StageDriver stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Scaling_about_a_point_changes_the_distance_alone()
    {
        var target = new SceneObject("Target").Transform;
        (target.Position, target.EulerAngles, target.LocalScale) = (new(1, 2, 13), new(10, 20, 0), Vector3.One * 2);
        // Halving about (1, 2, 3) takes the offset of 10 along z to 5, hence z = 8, and the scale
        // of 2 to 1.
        Observable.Return(Motion.ScaleAround(new(1, 2, 3), 0.5f)).SubscribeTransform(target);

        Near.Equal(new Vector3(1, 2, 8), target.Position);
        Near.Equal(Quaternion.Euler(10, 20, 0), target.Rotation);
        Near.Equal(Vector3.One, target.LocalScale);
    }

    [Fact]
    public void A_body_is_added_for_as_long_as_its_motions_are_followed()
    {
        var target = new SceneObject("Target");
        var subscription = new BehaviorSubject<Matrix4x4>(Motion.Translate(new(2, 0, 0))).SubscribeRigidbody(target);
        var body = target.GetComponent<Rigidbody>()!;
        Assert.False(body.UseGravity);
        Near.Equal(Vector3.Forward, body.Velocity);
        subscription.Dispose();
        stage.Step();
        Assert.False(body.IsAlive());

        var own = target.AddComponent<Rigidbody>();
        // A stream that never emits must neither remove nor alter a body that the object had of
        // its own.
        Observable.Never<Matrix4x4>().SubscribeRigidbody(target).Dispose();
        stage.Step();
        Assert.True(own.IsAlive() && own.UseGravity);
    }

    /// <summary>
    /// The yaw comes back with its sign reversed, and past 90 degrees it folds: 120 becomes 180 -
    /// 120 = 60.
    /// </summary>
    [Theory]
    [InlineData(-90, 90)]
    [InlineData(90, -90)]
    [InlineData(-120, 60)]
    public void The_twist_about_an_axis_is_signed_and_folds_back(float yaw, float expected) => Assert.Equal(
        expected, DemoNavigations.GetTwistAroundAxis(Vector3.Up, new(3, 1, 0), Quaternion.Euler(0, yaw, 0) * Vector3.Right), 0.1f);

    /// <summary>
    /// The two motions of one list add up to 6. Inertia keeps 5/6 of the step with each empty frame
    /// (6, 5, 4.17); smoothing pays out 5/6 of what is left (5 of 6, then 0.83 of 1).
    /// </summary>
    [Theory]
    [InlineData(10, 0, new[] { 6, 5, 4.17f, 3.47f })]
    [InlineData(1000, 10, new[] { 5, 0.83f, 0.14f, 0.02f })]
    public void Inertia_and_smoothing_spread_a_motion_over_the_next_frames(float dampening, float smoothing, float[] expected)
    {
        var frames = new Subject<IList<Matrix4x4>>();
        using var navigation = new Recorder(frames, dampening, smoothing);
        stage.Step();
        frames.OnNext([Motion.Translate(new(2, 0, 0)), Motion.Translate(new(4, 0, 0))]);
        for (int frame = 0; frame < 3; frame++)
            frames.OnNext([]);
        Assert.Equal(expected, navigation.Steps, (a, b) => MathF.Abs(a - b) < 0.01f);
    }

    private sealed class Recorder : BaseNavigation
    {
        public Recorder(IObservable<IList<Matrix4x4>> frames, float dampening, float smoothing) : base(new()) =>
            Subscribe(frames, dampening, smoothing);

        /// <summary>
        /// C# runs this initializer before the base constructor, so the list exists by the time
        /// Subscribe can lead to Move.
        /// </summary>
        public List<float> Steps { get; } = [];

        public override void Constraints(Matrix4x4 previousMotion)
        {
        }

        protected override void Move(Matrix4x4 motion) => Steps.Add(motion.Position.x);
    }
}
