namespace Stage.UI;

/// <summary>Hides what its children draw outside of it, and keeps the pointer from them outside its rectangle.</summary>
public abstract class Mask : UiComponent
{
    private protected Mask()
    {
    }
}

public sealed class RectMask : Mask;

/// <summary>
/// Masks with the shape of the <see cref="Image"/> beside it: its rounded corners, or the opacity of its sprite.
/// </summary>
public sealed class ImageMask : Mask
{
    /// <summary>Whether that image is drawn too.</summary>
    public bool ShowImage = true;
}
