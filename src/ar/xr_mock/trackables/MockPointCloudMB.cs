/*
 * Simulates a point cloud driven by Perlin noise. MockPointCloudMB updates the pose and reports in
 * OnUpdate, while the points are computed from the current time only when GetData is called
 * through the delegate given to MockPointCloudFunc.
 */
using Orvelle.Math.Geometry;
using Orvelle.XR.XrMock.Subsystems;
using Stage;
using Stage.Xr;

namespace Orvelle.XR.XrMock.Trackables;

public sealed class MockPointCloudFunc(Func<PointCloudData> getData) : MockTrackableFunc, XrMockDepthSubsystem.IPointCloud
{
    public PointCloudData GetData() => getData();

    public PointCloudRecord GetHeader() => new(Id, pose, trackingState);

    internal override void Report() => XrMockDepthSubsystem.dictionary[Id] = this;

    internal override void Withdraw() => XrMockDepthSubsystem.dictionary.Remove(Id);
}

/// <summary>Points that wander in a box as large as the object's world scale.</summary>
public sealed class MockPointCloudMB : MockTrackableMB
{
    public int count = 10;
    public float timeScale = 0.1f;

    private MockPointCloudFunc pointCloud = null!;

    protected override MockTrackableFunc Simulated => pointCloud;

    public PointCloudData GetData()
    {
        float t = Time.Now * timeScale;
        var data = new PointCloudData(new Vector3[count], new float[count], new ulong[count]);
        for (int i = 0; i < count; i++)
        {
            // Multiples of pi keep the noise coordinates of different points apart. With plain i,
            // the y of point 0 and the x of point 1 would both read at 2 and move alike.
            float a = i * MathF.PI;
            var noise = new Vector3(Maths.PerlinNoise(a + 1, t), Maths.PerlinNoise(a + 2, t), Maths.PerlinNoise(a + 3, t));
            // Subtracting a half centres the noise on the origin: on an axis of scale 2, noise
            // 0.75 gives 0.5 and noise 0.5 gives 0.
            data.Positions[i] = Vector3.Scale(noise - Vector3.One / 2, Transform.LossyScale);
            data.Confidences[i] = Maths.PerlinNoise(t, -i);
            // The index serves as identifier, so a point keeps it from one read to the next.
            data.Identifiers[i] = (ulong)i;
        }

        return data;
    }

    protected override void OnCreated() => pointCloud = new MockPointCloudFunc(GetData);

    protected override void OnUpdate()
    {
        pointCloud.pose = PoseUtility.From(Transform);
        pointCloud.Report();
    }
}
