using Stage;

namespace Medias;

/// <summary>How a 360-degree medium is first shown.</summary>
public interface IRoundMedia
{
    /// <summary>Degrees.</summary>
    float FieldOfView { get; }

    /// <summary>Degrees about the vertical.</summary>
    float Rotation { get; }

    bool HasZoom { get; }

    Vector2 ZoomLimits { get; }
}
