namespace Stage.UI;

/// <summary>
/// A component that lives on a rectangle, and gives one to a plain object. Overrides of its hooks call the base.
/// </summary>
public abstract class UiComponent : Component
{
    public RectTransform RectTransform => (RectTransform)Transform;

    internal override void OnAttached()
    {
        if (Transform is not Stage.RectTransform)
            SceneObject.Add(new RectTransform());
    }

    protected override void OnEnabled() => InvalidateLayout();

    protected override void OnDisabled() => InvalidateLayout();

    protected void InvalidateLayout()
    {
        if (IsAttached)
            UiLayout.Invalidate(RectTransform);
    }

    /// <returns>Whether the value changed.</returns>
    protected static bool Set<T>(ref T target, T value)
    {
        if (EqualityComparer<T>.Default.Equals(target, value))
            return false;

        target = value;
        return true;
    }

    /// <summary>Stores a value that the layout depends on.</summary>
    protected void SetLayout<T>(ref T target, T value)
    {
        if (Set(ref target, value))
            InvalidateLayout();
    }
}
