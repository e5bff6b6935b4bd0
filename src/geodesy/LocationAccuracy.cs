using Stage;

namespace Orvelle.Sensors;

/// <summary>In metres.</summary>
[Serializable]
public struct LocationAccuracy(float horizontalAccuracy, float verticalAccuracy)
{
    public float HorizontalAccuracy = horizontalAccuracy;
    public float VerticalAccuracy = verticalAccuracy;

    public static LocationAccuracy From(LocationInfo info) => new(info.HorizontalAccuracy, info.VerticalAccuracy);

    public static implicit operator LocationAccuracy(LocationInfo info) => From(info);

    public override readonly string ToString() => $"h:{HorizontalAccuracy}, v:{VerticalAccuracy}";
}
