using Orvelle.Math.Geometry;
using Orvelle.UI;
using Stage;
using Stage.UI;

namespace VirtualReality.UI;

public interface IVrCartoYahUI : IUserInterface
{
    void SetCamera(Camera cam);

    void SetScreenPosition(Vector2 screenPoint);

    void SetRotation(Quaternion q);

    void SetCompass(Quaternion q);

    void SetCompassVisibility(bool visible);
}

/// <summary>The you-are-here marker with its cone of view, and a compass needle. Both are anchored at the bottom left.</summary>
public class VrCartoYahUI : UserInterface, IVrCartoYahUI
{
    public Canvas canvas = null!;
    public RectTransform yah = null!;
    public RectTransform compass = null!;

    /// <summary>Fills clockwise from the top.</summary>
    public Image fovImage = null!;

    /// <summary>The angle of the screen's diagonal, in degrees.</summary>
    private float alpha;

    /// <summary>Measured against that diagonal, so that it holds at any roll.</summary>
    private float focal;

    public void SetCamera(Camera cam)
    {
        alpha = MathF.Atan(1 / cam.Aspect) * Maths.Rad2Deg;
        focal = CameraUtility.Fov2Focal(cam.FieldOfView, 1) / MathF.Sqrt(1 + cam.Aspect * cam.Aspect);
    }

    public void SetScreenPosition(Vector2 screenPoint) =>
        yah.AnchoredPosition = compass.AnchoredPosition = screenPoint / canvas.ScaleFactor;

    public void SetRotation(Quaternion q)
    {
        SetYaw(q.EulerAngles.y);
        SetFov(HorizontalFov(q.EulerAngles.z));
    }

    public void SetYaw(float yaw) => Turn(yah, -yaw);

    public void SetFov(float fov)
    {
        Turn(fovImage.Transform, fov / 2);
        fovImage.FillAmount = fov / 360;
    }

    /// <summary>The camera's horizontal field of view at roll 0, and its vertical one at 90.</summary>
    public float HorizontalFov(float roll)
    {
        float diagonal = int.IsEvenInteger(Maths.FloorToInt(roll / 90)) ? -alpha : alpha;
        return CameraUtility.Focal2Fov(focal, MathF.Abs(MathF.Cos((diagonal + roll) * Maths.Deg2Rad)));
    }

    public void SetCompass(Quaternion q) => SetCompass(q.EulerAngles.y);

    public void SetCompass(float direction) => Turn(compass, -direction);

    public void SetCompassVisibility(bool visible) => compass.SceneObject.SetActive(visible);

    private static void Turn(Transform widget, float degrees) => widget.LocalRotation = Quaternion.Euler(0, 0, degrees);
}
