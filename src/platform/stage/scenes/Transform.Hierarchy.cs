namespace Stage;

public partial class Transform
{
    private List<Transform> children = [];

    public Transform? Parent { get; private set; }

    /// <summary>The topmost ancestor, or this.</summary>
    public Transform Topmost => Parent?.Topmost ?? this;

    /// <summary>A live view: copy it before re-parenting in a loop.</summary>
    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    /// <summary>An index past either end means that end.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? SceneObject.Scene.IndexOfRoot(SceneObject);
        set
        {
            if (Parent is null)
            {
                SceneObject.Scene.MoveRoot(SceneObject, value);
                return;
            }

            var siblings = Parent.children;
            int index = Math.Clamp(value, 0, siblings.Count - 1);
            if (siblings[index] == this)
                return;

            siblings.Remove(this);
            siblings.Insert(index, this);
            Parent.RaiseChildrenChanged();
        }
    }

    /// <summary>A direct child was added, removed or moved among its siblings.</summary>
    public event Action? ChildrenChanged;

    public Transform GetChild(int index) => children[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True for any ancestor, and for this transform itself.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || Parent?.IsChildOf(ancestor) == true;

    /// <summary>Finds a child by name, or a descendant by a path of names joined with "/".</summary>
    public Transform? Find(string path)
    {
        var found = this;
        foreach (string name in path.Split('/'))
            found = found?.children.Find(child => child.Name == name);

        return found;
    }

    /// <summary>
    /// Makes this the last child of <paramref name="parent"/>, or a root of its scene. An object that is being destroyed stays
    /// where it is, so that a hook that runs on its way out cannot leave it behind in a scene.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        MainThread.Require();
        if (parent == Parent || IsDestroyed || SceneObject.IsDying)
            return;

        if (parent is not null && (parent.IsDestroyed || parent.IsChildOf(this)))
            throw new InvalidOperationException($"{SceneObject.Path} cannot become a child of {parent.SceneObject.Path}.");

        var world = keepWorldPose ? (Position, Rotation, LossyScale) : default;
        var former = Parent;
        var scene = parent?.SceneObject.Scene ?? SceneObject.Scene;
        Unlink();
        Parent = parent;
        if (parent is null)
            scene.AddRoot(SceneObject);
        else
            parent.children.Add(this);

        Invalidate();
        OnReparented();
        if (keepWorldPose)
        {
            SetPositionAndRotation(world.Position, world.Rotation);
            LocalScale = Vector3.One;
            LocalScale = Divide(world.LossyScale, LossyScale);
        }

        SceneObject.Reattach(scene);
        if (!SceneObject.IsDormant)
        {
            foreach (var moved in SceneObject.DescendantsAndSelf().ToArray())
                moved.Notify(Notification.ParentChanged);
        }

        former?.RaiseChildrenChanged();
        parent?.RaiseChildrenChanged();
    }

    public void DetachChildren()
    {
        foreach (var child in children.ToArray())
            child.SetParent(null);
    }

    /// <summary>The parent is another one. Runs before any component hears of it, also while the object sleeps.</summary>
    protected virtual void OnReparented()
    {
    }

    /// <summary>Has become the transform of the object that it was made with, as one that takes another's place does.</summary>
    internal void Adopted()
    {
        isStale = true;
        OnReparented();
    }

    /// <summary>Takes the place of the transform that the object had, and its placement unless this was given one.</summary>
    internal void TakeOver(Transform former)
    {
        (Parent, children, former.children) = (former.Parent, former.children, []);
        ChildrenChanged = former.ChildrenChanged;
        Parent?.children[Parent.children.IndexOf(former)] = this;
        isStale = true;
        OnReparented();
        if (former.LocalPosition != Vector3.Zero)
            LocalPosition = former.LocalPosition;
        if (former.localRotation != Quaternion.Identity)
            localRotation = former.localRotation;
        if (former.localScale != Vector3.One)
            localScale = former.localScale;

        foreach (var child in children)
        {
            child.Parent = this;
            child.Invalidate();
            child.OnReparented();
        }
    }

    internal void LeaveHierarchy()
    {
        var former = Parent;
        Unlink();
        Parent = null;
        former?.RaiseChildrenChanged();
    }

    private void Unlink()
    {
        if (Parent is null)
            SceneObject.Scene.RemoveRoot(SceneObject);
        else
            Parent.children.Remove(this);
    }

    private void RaiseChildrenChanged()
    {
        SceneObject.Notify(Notification.ChildrenChanged);
        ChildrenChanged?.Invoke();
    }
}
