using System.Runtime.Serialization;

namespace Stage;

/// <summary>A position and a rotation. Both <c>==</c> and <c>Equals</c> are tolerant.</summary>
[DataContract]
public struct Pose(Vector3 position, Quaternion rotation) : IEquatable<Pose>
{
    [DataMember] public Vector3 position = position;
    [DataMember] public Quaternion rotation = rotation;

    public static Pose Identity => new(Vector3.Zero, Quaternion.Identity);

    public readonly Vector3 Right => rotation * Vector3.Right;
    public readonly Vector3 Up => rotation * Vector3.Up;
    public readonly Vector3 Forward => rotation * Vector3.Forward;

    /// <summary>This pose, taken as local to the parent, in the parent's outer frame.</summary>
    public readonly Pose GetTransformedBy(Pose parent) =>
        new(parent.position + parent.rotation * position, parent.rotation * rotation);

    public static bool operator ==(Pose a, Pose b) => a.position == b.position && a.rotation == b.rotation;
    public static bool operator !=(Pose a, Pose b) => !(a == b);

    // The default pose has a zero rotation, which only the exact comparison finds equal to itself.
    public readonly bool Equals(Pose other) =>
        this == other || (position.Equals(other.position) && rotation.Equals(other.rotation));

    public override readonly bool Equals(object? obj) => obj is Pose other && Equals(other);

    /// <summary>Hashes the exact values, so poses make poor dictionary keys.</summary>
    public override readonly int GetHashCode() => HashCode.Combine(position, rotation);

    public override readonly string ToString() => $"({position}, {rotation})";
}
