using Stage;

namespace Orvelle.UI.Components;

/// <summary>Spaces its children evenly on an arc. Angles are degrees, counter-clockwise from the right.</summary>
public class RadialLayout : Component
{
    public bool AutoUpdate = true;
    public bool ControlChildSize = true;

    /// <summary>Puts a lone child at the middle of the arc, and two at <see cref="MaximalAngle"/> on either side of it.</summary>
    public bool UseCenter;

    /// <summary>Also places inactive children.</summary>
    public bool AllowDisabledMenulinks;

    public float ChildSize = 150;
    public float Radius = 300;
    public float MaximalAngle = 300;

    /// <summary>Goes from the range's x to its y, instead of the other way.</summary>
    public bool ClockWise;

    /// <summary>Puts the last child on the end of the arc. On a full circle it would cover the first.</summary>
    public bool IncludeLastPosition = true;

    [MinMaxRange(-360, 360, true)] public Vector2 RadialRange = new(0, 360);

    protected override void OnStart() => Arrange();

    protected override void OnUpdate()
    {
        if (AutoUpdate)
            Arrange();
    }

    private void Arrange()
    {
        var items = Transform.LaidOutChildren(AllowDisabledMenulinks);
        foreach (var (index, item) in items.Index())
        {
            var angle = AngleOf(index, items.Count) * Maths.Deg2Rad;
            item.AnchorMin = item.AnchorMax = item.Pivot = Vector2.One / 2;
            item.LocalPosition = new Vector3(Radius * MathF.Cos(angle), Radius * MathF.Sin(angle), item.LocalPosition.z);
            if (ControlChildSize)
                item.SizeDelta = Vector2.One * ChildSize;
        }
    }

    private float AngleOf(int index, int count)
    {
        var middle = (RadialRange.x + RadialRange.y) / 2;
        var share = index / (float)(count > 1 && IncludeLastPosition ? count - 1 : count);
        return count switch
        {
            1 when UseCenter => middle,
            2 when UseCenter => index == 0 ? middle - MaximalAngle : middle + MaximalAngle,
            _ => Maths.Lerp(RadialRange.x, RadialRange.y, ClockWise ? share : 1 - share),
        };
    }
}
