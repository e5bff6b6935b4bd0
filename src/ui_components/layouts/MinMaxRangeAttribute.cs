using Stage;

namespace Orvelle.UI;

/// <summary>Tells a tool that shows authored fields to show this vector as a range within limits.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MinMaxRangeAttribute(float min = 0, float max = 1, bool intValue = false) : Attribute
{
    private readonly Vector2 limit = min == max ? new(min, min + 1) : new(Maths.Min(min, max), Maths.Max(min, max));

    public float MinLimit => limit.x;

    public float MaxLimit => limit.y;

    public bool IsInt => intValue;
}
