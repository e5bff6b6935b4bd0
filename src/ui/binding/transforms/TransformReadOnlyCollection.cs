/*
 * Adds a count to the enumeration of children, read from the transform each time, so changes made
 * elsewhere show without a refresh.
 */
using Stage;

namespace Orvelle.UiBinding;

public class TransformReadOnlyCollection(Transform parent) : TransformEnumerable(parent), IReadOnlyCollection<Transform>
{
    public TransformReadOnlyCollection(SceneObject sceneObject) : this(sceneObject.Transform)
    {
    }

    public TransformReadOnlyCollection(Component component) : this(component.Transform)
    {
    }

    public int Count => transform.ChildCount;

    public bool IsReadOnly => true;
}
