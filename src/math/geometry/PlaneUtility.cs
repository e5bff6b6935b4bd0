using Stage;

namespace Orvelle.Math.Geometry;

public static class PlaneUtility
{
    /// <summary>Where the ray meets the plane; a miss gives a point of NaNs.</summary>
    public static Vector3 Intersection(this Plane plane, Ray ray)
    {
        bool ok = plane.Raycast(ray, out float enter);
        Log.Info(FormattableString.Invariant($"{{ ok = {ok}, enter = {enter} }}"));
        return ray.GetPoint(ok ? enter : float.NaN);
    }
}
