/*
 * Maps list positions to sibling indices on top of TransformCollection. It passes no remove mode,
 * so the base works in Disable mode.
 */
using Stage;

namespace Orvelle.UiBinding;

/// <summary>A transform's children by sibling index. Removing a child deactivates it and puts it last.</summary>
public class TransformList(Transform parent) : TransformCollection(parent), IList<Transform>, IReadOnlyList<Transform>
{
    public TransformList(SceneObject sceneObject) : this(sceneObject.Transform)
    {
    }

    public TransformList(Component component) : this(component.Transform)
    {
    }

    public Transform this[int index]
    {
        get => transform.GetChild(index);
        set
        {
            // Without this check, assigning the child that is already there would leave it
            // inactive.
            if (this[index] == value)
                return;
            // With children A, B, C, putting a new D at 1 gives A, D, C and the inactive B.
            RemoveAt(index);
            Insert(index, value);
        }
    }

    public int IndexOf(Transform item) => SiblingIndexOf(item);

    public void Insert(int index, Transform item)
    {
        Add(item);
        item.SiblingIndex = index;
    }

    public void RemoveAt(int index) => Remove(this[index]);
}
