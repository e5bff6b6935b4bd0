namespace Stage.UI;

/// <summary>Any texture, stretched over the rectangle. Without one it draws nothing.</summary>
public class RawImage : Graphic
{
    [field: Authored] public Texture? Texture { get => field.IsAlive() ? field : null; set => SetLook(ref field, value); }

    /// <summary>The part that is shown, in fractions from the texture's bottom left.</summary>
    [field: Authored] public Rect UvRect { get; set => SetLook(ref field, value); } = new(0, 0, 1, 1);

    protected internal override Texture? ShownTexture => Texture;

    protected internal override void Paint(in PaintContext context)
    {
        if (Texture is { } texture)
            TexturePainting.Draw(context, texture, UvRect, context.Box);
    }
}
