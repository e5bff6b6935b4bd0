using Stage;

namespace Orvelle.Common;

/// <summary>
/// Setters return the transform, so that calls chain. The other files of this class hold one quantity each, in the same pattern:
/// a suffix names the axes, and the axes that it does not name keep their values.
/// </summary>
public static partial class TransformExtensions
{
    public static Transform Reset(this Transform transform) => transform.ResetPosition().ResetRotation().ResetScale();

    public static Transform ResetPosition(this Transform transform) => transform.SetLocalPosition(0);

    public static Transform ResetRotation(this Transform transform) => transform.SetLocalRotation(Angle.Zero);

    public static Transform ResetScale(this Transform transform) => transform.SetLocalScale(1);

    /// <summary>Copies the local values.</summary>
    public static Transform CopyFrom(this Transform transform, Transform otherTransform)
    {
        transform.LocalPosition = otherTransform.LocalPosition;
        transform.LocalRotation = otherTransform.LocalRotation;
        transform.LocalScale = otherTransform.LocalScale;
        return transform;
    }

    public static bool HasChild(this Transform transform) => transform.ChildCount > 0;

    /// <summary>The child at that path, or else one new direct child with the whole path as its name.</summary>
    public static Transform FindAddChild(this Transform transform, string childName) =>
        transform.Find(childName).Ref() ?? transform.SceneObject.AddChild(childName).Transform.Reset();

    /// <summary>The children go at the end of the frame, and are counted until then.</summary>
    public static void ClearChildren(this Transform transform)
    {
        foreach (var child in transform.Children)
            child.SceneObject.Destroy();
    }

    public static void SetChildrenActiveSelf(this Transform transform, bool value)
    {
        foreach (var child in transform.Children.ToArray())
            child.SceneObject.SetActive(value);
    }

    /// <summary>One vector value of a transform; rotations are Euler angles in degrees.</summary>
    private sealed class Quantity(Func<Transform, Vector3> read, Action<Transform, Vector3> write)
    {
        public Transform Set(Transform transform, float? x = null, float? y = null, float? z = null)
        {
            var current = read(transform);
            write(transform, new Vector3(x ?? current.x, y ?? current.y, z ?? current.z));
            return transform;
        }
    }
}
