using Orvelle.Math.Geometry;
using Stage;
using Stage.UI;

namespace Orvelle.UiBinding;

/// <summary>Marks a position, a heading, an accuracy and a field of view. Angles are degrees.</summary>
public class MiniMapPointer : AbstractMapMarker
{
    public MiniMap minimap = null!;

    /// <summary>The wedge: an image with a radial fill.</summary>
    public Image fovImage = null!;

    /// <summary>Keeps the map scrolled to the pointer.</summary>
    public bool keepCenter;

    public override void SetPose(Transform transform)
    {
        SetPosition(transform.Position);
        SetRotation(transform.Rotation);
    }

    public void SetPosition(Vector3 position) => SetNormalizedPosition(minimap.WorldToViewportPoint(position));

    public void SetRotation(Quaternion rotation)
    {
        var forward = rotation * Vector3.Forward;
        SetHeading(MathF.Atan2(forward.x, forward.z) * Maths.Rad2Deg);
    }

    public void SetNormalizedPosition(Vector2 normalizedPosition)
    {
        PlaceAt(normalizedPosition);
        if (keepCenter)
            Center();
    }

    /// <summary>Clockwise from the map's top.</summary>
    public void SetHeading(float heading) => Transform.LocalEulerAngles = new Vector3(0, 0, -heading);

    public void Center() => minimap.Center(rectTransform!);

    public void SetAccuracy(float size) => rectTransform?.SizeDelta = new Vector2(size, size);

    public void SetFieldOfView(Camera camera) =>
        SetFovX(CameraUtility.Focal2Fov(CameraUtility.Fov2Focal(camera.FieldOfView, camera.PixelHeight), camera.PixelWidth));

    public void SetFovX(float fovX)
    {
        fovImage.FillAmount = fovX / 360;
        fovImage.Transform.LocalEulerAngles = new Vector3(0, 0, fovX / 2);
    }
}
