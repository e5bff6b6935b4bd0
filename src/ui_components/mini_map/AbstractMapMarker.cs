using Stage;

namespace Orvelle.UiBinding;

/// <summary>Something that is placed on a mini map for the pose of an object.</summary>
public abstract class AbstractMapMarker : Component
{
    protected RectTransform? rectTransform => Transform as RectTransform;

    public void SetPose(SceneObject go) => SetPose(go.Transform);

    public void SetPose(Component component) => SetPose(component.Transform);

    public abstract void SetPose(Transform transform);

    protected void PlaceAt(Vector2 normalizedPosition)
    {
        if (rectTransform is { } rectangle)
            rectangle.AnchorMin = rectangle.AnchorMax = normalizedPosition;
        else
            Transform.LocalPosition = normalizedPosition;
    }
}
