using Stage;

namespace XR;

/// <summary>Clipping planes that hold the whole terrain, from wherever and at whatever scale it is seen.</summary>
public static class NearFarRule
{
    /// <param name="visible">What must be in view, the terrain at least.</param>
    public static Vector2 GetNearFar(Bounds visible, Camera fxCamera)
    {
        visible.Encapsulate(fxCamera.Transform.Position);
        float diagonal = visible.Size.Magnitude;
        return new Vector2(diagonal / 1000, diagonal * 1.5f);
    }

    /// <summary>The AR camera gets them too, when there is one, because the effects camera copies its projection.</summary>
    public static void Apply(Vector2 nearFar, Camera fxCamera, Camera? arCamera)
    {
        (fxCamera.NearClipPlane, fxCamera.FarClipPlane) = (nearFar.x, nearFar.y);
        if (arCamera.IsAlive())
            (arCamera.NearClipPlane, arCamera.FarClipPlane) = (nearFar.x, nearFar.y);
    }
}
