using System.Reactive.Subjects;
using Stage;
using XR;

namespace Agorion.Journeys;

public sealed class CompassBiasTests
{
    private static Pose Heading(float degrees) => new(new Vector3(5, 1.6f, -2), Quaternion.Euler(10, degrees, 0));

    /// <summary>The compass is 30 degrees off; each row is the heading of another source's pose, then what the IMU shows.</summary>
    [Fact]
    public void TheIMUFollowsTheHeadingOfTheLastOtherPoseAndKeepsItWhenTheNextOneAgrees()
    {
        var imu = new Subject<Pose>();
        var others = new Subject<Pose>();
        var shown = new List<Pose>();
        using var _ = ArGpsStateInstance.CompassBias(imu, others).Subscribe(shown.Add);

        imu.OnNext(Heading(30));
        Near.Equal(Heading(30), shown[^1]);

        foreach (float other in new[] { 0f, 0f, 0f, -20f, -20f })
        {
            others.OnNext(Heading(other));
            imu.OnNext(Heading(30));
            Near.Equal(Heading(other), shown[^1]);
        }
    }
}
