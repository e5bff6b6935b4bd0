using Orvelle.Math.Geometry;
using Stage;

namespace Orvelle.UiBinding;

/// <summary>A marker on the border of an area that points to a target outside it, and is smaller the further that is.</summary>
public class MiniMapRadar : AbstractMapMarker
{
    public Mode mode;

    /// <summary>What a target's pose is measured against. Its pivot must be its top left corner.</summary>
    public RectTransform viewport = null!;

    /// <summary>The area, in normalized coordinates.</summary>
    public Rect rect = new(0, 0, 1, 1);

    public enum Mode
    {
        /// <summary>Where the line from the area's centre to the target crosses the border.</summary>
        Intersection,
        ClosestPoint,
    }

    public override void SetPose(Transform transform)
    {
        Vector2 center = (transform as RectTransform)?.BoundsIn(viewport).Center
            ?? viewport.InverseTransformPoint(transform.Position);
        SetNormalizedPosition(center / viewport.Rect.Size + Vector2.Up);
    }

    public void SetNormalizedPosition(Vector2 normalizedPosition)
    {
        SceneObject.SetActive(!rect.Contains(normalizedPosition));
        var point = mode switch
        {
            Mode.Intersection => rect.Intersection(normalizedPosition),
            Mode.ClosestPoint => rect.ClosestPoint(normalizedPosition),
            _ => throw new InvalidOperationException($"Unknown mode {mode}."),
        };
        var beyond = normalizedPosition - point;
        PlaceAt(point);
        Transform.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(beyond.y, beyond.x) * Maths.Rad2Deg);
        Transform.LocalScale = Vector3.One * Maths.Lerp(1, 0.5f, beyond.Magnitude);
    }
}
