/*
 * Adds counting, adding and removing to the live enumeration of children, with the parent
 * transform as the only storage. The remove mode is fixed at construction and decides what Remove
 * and Clear do to a child. The constructors that take a scene object or a component leave it at
 * its default, Disable.
 */
using Stage;

namespace Orvelle.UiBinding;

/// <summary>A transform's children as a collection. Re-parenting keeps an item's local placement.</summary>
public class TransformCollection(Transform parent, TransformCollection.RemoveMode removeMode = default)
    : TransformEnumerable(parent), ICollection<Transform>, IReadOnlyCollection<Transform>
{
    public readonly RemoveMode removeMode = removeMode;

    public TransformCollection(SceneObject sceneObject) : this(sceneObject.Transform)
    {
    }

    public TransformCollection(Component component) : this(component.Transform)
    {
    }

    public enum RemoveMode
    {
        /// <summary>The item stays a child, last and inactive, and is still counted.</summary>
        Disable,
        Detach,
        Destroy,
    }

    /// <summary>
    /// A destroyed parent counts as having no children.
    /// </summary>
    public int Count => transform.IsAlive() ? transform.ChildCount : 0;

    public bool IsReadOnly => false;

    public void Add(Transform item) => item.SetParent(transform, keepWorldPose: false);

    public bool Remove(Transform item)
    {
        if (!Contains(item))
            return false;
        switch (removeMode)
        {
            case RemoveMode.Disable:
                item.SceneObject.SetActive(false);
                item.SetAsLastSibling();
                break;
            case RemoveMode.Detach:
                item.SetParent(null, keepWorldPose: false);
                break;
            case RemoveMode.Destroy:
                item.SceneObject.Destroy();
                break;
        }
        return true;
    }

    /// <summary>
    /// Disable leaves the sibling order alone here, since every child ends up inactive. The walk
    /// runs from last to first, so a child that leaves the parent does not shift the indices still
    /// to be visited.
    /// </summary>
    public void Clear()
    {
        if (removeMode == RemoveMode.Detach)
            transform.DetachChildren();
        else if (removeMode == RemoveMode.Disable)
            ForEachFromLast(child => child.SetActive(false));
        else
            ForEachFromLast(child => child.Destroy());
    }
}
