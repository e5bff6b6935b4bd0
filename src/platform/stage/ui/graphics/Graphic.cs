using SkiaSharp;

namespace Stage.UI;

/// <summary>
/// Something that a canvas draws in a rectangle. A subclass stores what shapes its picture with <see cref="SetLook"/>.
/// </summary>
public abstract class Graphic : UiComponent
{
    private int version;

    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies the colour. It is the widgets' means of showing their state without touching the colour.</summary>
    [NotAuthored] public Color Tint { get; set; } = Color.White;

    /// <summary>Optional: its colour tints, and the gradient and additive shaders of the UI apply.</summary>
    public Material? Material { get; set; }

    /// <summary>Whether the rectangle takes the pointer, however transparent it is.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The texture that is shown, so that a change of its picture is noticed.</summary>
    protected internal virtual Texture? ShownTexture => null;

    /// <summary>Whether something shows even when the colour is clear.</summary>
    protected internal virtual bool HasOwnColors => false;

    internal int Version => version;

    /// <summary>What painting may touch, for a box of that size.</summary>
    protected internal virtual SKRect InkBounds(Vector2 box) => SKRect.Create(box.x, box.y);

    protected internal abstract void Paint(in PaintContext context);

    /// <returns>Whether the value changed.</returns>
    protected bool SetLook<T>(ref T target, T value)
    {
        if (!Set(ref target, value))
            return false;

        Repaint();
        return true;
    }

    protected void Repaint() => version++;
}

/// <summary>
/// What a graphic paints with. The canvas is restored afterwards; its origin is the rectangle's top left, and y is down.
/// </summary>
/// <param name="Paint">Smooth, and loaded with the graphic's colour and material. The graphic may change it.</param>
/// <param name="Opacity">Of the canvas groups and the tint. It is part of the paint's colour already.</param>
public readonly record struct PaintContext(SKCanvas Canvas, SKPaint Paint, Vector2 Size, float Opacity)
{
    public SKRect Box => SKRect.Create(Size.x, Size.y);

    /// <summary>A further colour of the graphic, faded like its own.</summary>
    public SKColor Faded(Color color) => color.WithAlpha(color.a * Opacity).ToSkia();
}
