/*
 * Makes the observed children writable. Every write goes to the transform and none to the mirror,
 * so events arise only when the transform reports ChildrenChanged and the base class compares the
 * two. Code that changes the hierarchy directly therefore raises the same events as these methods.
 */
using Stage;
using Stage.Streams;

namespace Orvelle.UiBinding;

/// <summary>A transform's children as a writable reactive list. Removing detaches; world placement is kept.</summary>
public class TransformReactiveCollection(Transform parent)
    : TransformReadOnlyReactiveCollection(parent), IReactiveCollection<Transform>
{
    public TransformReactiveCollection(SceneObject sceneObject) : this(sceneObject.Transform)
    {
    }

    public TransformReactiveCollection(Component component) : this(component.Transform)
    {
    }

    public bool IsReadOnly => false;

    public new Transform this[int index]
    {
        get => base[index];
        set
        {
            RemoveAt(index);
            Insert(index, value);
        }
    }

    /// <summary>
    /// Reorders within the parent, without the detaching and adding that the indexer's setter does.
    /// </summary>
    public void Move(int oldIndex, int newIndex) => this[oldIndex].SiblingIndex = newIndex;

    /// <summary>Throws for an item that is not under the transform.</summary>
    public int IndexOf(Transform item) => Contains(item) ? item.SiblingIndex : throw new InvalidOperationException();

    public void Add(Transform item) => item.SetParent(transform);

    public void Insert(int index, Transform item)
    {
        Add(item);
        item.SiblingIndex = index;
    }

    public void RemoveAt(int index) => Remove(this[index]);

    public bool Remove(Transform item)
    {
        if (!Contains(item))
            return false;
        item.SetParent(null);
        return true;
    }

    /// <summary>
    /// The children live on without this parent, whereas Destroy ends them.
    /// </summary>
    public void Clear() => transform.DetachChildren();

    /// <summary>Destroys every child.</summary>
    public void Destroy() => ForEachFromLast(child => child.Destroy());

    /// <summary>
    /// Detaches first, so the item has already left the children when its destruction is requested.
    /// An item that is not under the transform is left untouched and gives false.
    /// </summary>
    public bool Destroy(Transform item)
    {
        if (!Remove(item))
            return false;
        item.SceneObject.Destroy();
        return true;
    }
}
