/*
 * Turns a hand-filled list of particles into a simulated point cloud. OnCreated finds or adds the
 * list and OnStart reports the cloud; GetData converts the list at each read, so later edits to it
 * appear without another report.
 */
using Stage;
using Stage.Xr;

namespace Orvelle.XR.XrMock.Trackables;

/// <summary>
/// In the cloud, AngularVelocity is passed as the confidence and RandomSeed as the identifier.
/// </summary>
public readonly record struct Particle(Vector3 Position, float AngularVelocity = 0, uint RandomSeed = 0);

/// <summary>A plain list of points, in place of a particle system.</summary>
public sealed class ParticleList : Component
{
    public List<Particle> particles = [];
    public SimulationSpace simulationSpace;
    /// <summary>
    /// Read only for Custom; when null, the positions are taken as world positions.
    /// </summary>
    public Transform? customSpace;

    public enum SimulationSpace
    {
        Local,
        World,
        Custom,
    }
}

/// <summary>A cloud of the particles on its object, in world space. It is reported once, when it starts.</summary>
public sealed class MockPointCloudParticlesMB : MockTrackableMB
{
    private ParticleList particleSys = null!;
    private MockPointCloudFunc pointCloud = null!;

    protected override MockTrackableFunc Simulated => pointCloud;

    public PointCloudData GetData()
    {
        var particles = particleSys.particles;
        // A null space means that positions are passed on unchanged, as for World.
        var space = particleSys.simulationSpace switch
        {
            ParticleList.SimulationSpace.Local => Transform,
            ParticleList.SimulationSpace.Custom => particleSys.customSpace,
            _ => null,
        };
        return new PointCloudData(
            [.. particles.Select(particle => space?.TransformPoint(particle.Position) ?? particle.Position)],
            [.. particles.Select(particle => particle.AngularVelocity)],
            [.. particles.Select(particle => (ulong)particle.RandomSeed)]);
    }

    protected override void OnCreated()
    {
        particleSys = GetComponent<ParticleList>() ?? SceneObject.AddComponent<ParticleList>();
        pointCloud = new MockPointCloudFunc(GetData);
    }

    /// <summary>
    /// The pose stays at identity, since the points themselves are already in world space.
    /// </summary>
    protected override void OnStart() => pointCloud.Report();

    /// <summary>
    /// Replaces the base method and does not report; once reported, the same object is in the
    /// dictionary, so its next header shows None.
    /// </summary>
    protected override void OnDisabled() => pointCloud.trackingState = TrackingState.None;
}
