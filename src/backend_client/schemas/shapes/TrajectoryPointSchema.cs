/*
 * Pairs a timestamp with a camera position and rotation, both stored as given and possibly null,
 * in vector types that the concrete class chooses.
 */
namespace Agorion.Model;

/// <summary>One sample of a camera path.</summary>
public abstract class TrajectoryPointSchema<TSelf, TVector3, TVector4>(DateTime timestamp, TVector3? position, TVector4? rotation)
    : SchemaModel<TSelf>
    where TSelf : TrajectoryPointSchema<TSelf, TVector3, TVector4>
    where TVector3 : class
    where TVector4 : class
{
    public DateTime Timestamp { get; set; } = timestamp;
    public TVector3? Position { get; set; } = position;
    public TVector4? Rotation { get; set; } = rotation;
}
