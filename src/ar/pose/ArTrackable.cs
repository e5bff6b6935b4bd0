/*
 * Describes a detected object by a GUID, a component that may be null and a type, which ArPlane
 * and ArImage set for themselves.
 */
using Stage;

namespace Orvelle.AugmentedReality;

/// <summary>Something that the AR session has detected. Its GUID alone is its identity.</summary>
public class ArTrackable(Guid guid, Component? component, ArTrackable.Type type = ArTrackable.Type.Unknown)
    : IEquatable<ArTrackable>
{
    public readonly Guid guid = guid;
    public Component? component = component;
    public Type type = type;

    public enum Type
    {
        Unknown,
        Plane,
        Image,
    }

    public bool Equals(ArTrackable? other) => other is not null && guid == other.guid;

    public override bool Equals(object? obj) => Equals(obj as ArTrackable);

    /// <summary>
    /// Agrees with Equals and rests on the readonly guid alone, so it holds while component and
    /// type change.
    /// </summary>
    public override int GetHashCode() => guid.GetHashCode();
}

public class ArPlane(Guid guid, Component? component) : ArTrackable(guid, component, Type.Plane);

public class ArImage(Guid guid, Component? component) : ArTrackable(guid, component, Type.Image);
