namespace Stage;

/// <summary>A rectangle of a texture, as the UI shows it.</summary>
public sealed class Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100, Vector4 border = default)
    : StageObject
{
    /// <summary>The whole texture, about its centre.</summary>
    public Sprite(Texture texture) : this(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f))
    {
    }

    public Texture Texture { get; } = texture;

    /// <summary>Pixels from the texture's bottom left.</summary>
    public Rect Rect { get; } = rect;

    /// <summary>A fraction of the rectangle.</summary>
    public Vector2 Pivot { get; } = pivot;

    public float PixelsPerUnit { get; } = pixelsPerUnit;

    /// <summary>The pixels that slicing does not stretch: left, bottom, right, top.</summary>
    public Vector4 Border { get; } = border;
}
