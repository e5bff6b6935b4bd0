/*
 * Adds access by sibling index to the counted children, again reading the transform each time.
 */
using Stage;

namespace Orvelle.UiBinding;

public class TransformReadOnlyList(Transform parent) : TransformReadOnlyCollection(parent), IReadOnlyList<Transform>
{
    public TransformReadOnlyList(SceneObject sceneObject) : this(sceneObject.Transform)
    {
    }

    public TransformReadOnlyList(Component component) : this(component.Transform)
    {
    }

    public Transform this[int index] => transform.GetChild(index);

    /// <summary>
    /// Gives -1 for an item outside the transform.
    /// </summary>
    public int IndexOf(Transform item) => SiblingIndexOf(item);
}
