using System.Collections;
using Stage;

namespace Orvelle.UiBinding;

/// <summary>The direct children of a transform, in sibling order. Every read goes to the transform.</summary>
public class TransformEnumerable(Transform parent) : IEnumerable<Transform>
{
    public readonly Transform transform = parent;

    public TransformEnumerable(SceneObject sceneObject) : this(sceneObject.Transform)
    {
    }

    public TransformEnumerable(Component component) : this(component.Transform)
    {
    }

    public IEnumerator<Transform> GetEnumerator() =>
        Enumerable.Range(0, transform.ChildCount).Select(transform.GetChild).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>True for the transform itself and for all its descendants.</summary>
    public bool Contains(Transform item) => item.IsChildOf(transform);

    public void CopyTo(Transform[] array, int arrayIndex) => transform.Children.ToArray().CopyTo(array, arrayIndex);

    private protected int SiblingIndexOf(Transform item) => Contains(item) ? item.SiblingIndex : -1;

    private protected void ForEachFromLast(Action<SceneObject> action)
    {
        for (var i = transform.IsAlive() ? transform.ChildCount - 1 : -1; i >= 0; i--)
            action(transform.GetChild(i).SceneObject);
    }
}
