namespace Stage.UI;

/// <summary>
/// The widget that stands for one GUI call. Each frame writes all its values; writing an equal one costs nothing.
/// </summary>
internal abstract class GuiNode
{
    protected const float LineHeight = 1.4f;

    private readonly LayoutElement element;
    private CanvasGroup? concealment;

    protected GuiNode()
    {
        element = Object.Add(new LayoutElement());
        Frame = Object.Add(new Image { Color = Color.Clear, RaycastTarget = false });
    }

    public SceneObject Object { get; } = new("Node", new RectTransform());

    public GuiGroup? Parent { get; set; }

    public bool WasDrawn { get; set; }

    protected Image Frame { get; }

    /// <summary>Whether a given size is only a wish.</summary>
    protected virtual bool Shrinks => false;

    /// <summary>Whether it takes the height of its row, so as to sit level with the neighbours.</summary>
    protected virtual bool FillsRow => false;

    public void Resize(float? width, float? height)
    {
        (element.MinWidth, element.PreferredWidth, element.FlexibleWidth) = Wish(width, stretches: Parent is not GuiSurface);
        (element.MinHeight, element.PreferredHeight, element.FlexibleHeight) =
            Wish(height, stretches: FillsRow && Parent is GuiRow);
    }

    /// <summary>Keeps the node's room, but shows nothing of it and lets the pointer through.</summary>
    public void Conceal(bool concealed)
    {
        if (!concealed && concealment is null)
            return;

        concealment ??= Object.Add(new CanvasGroup());
        (concealment.Alpha, concealment.BlocksRaycasts, concealment.Interactable) = concealed ? (0, false, false) : (1, true, true);
    }

    protected void Paint(GuiStyle style, Selectable? control = null)
    {
        Frame.Color = style.Background;
        Frame.CornerRadius = style.CornerRadius;
        Frame.RaycastTarget = control is not null || style.Background.a > 0;
        Frame.Border = control is { ShowsFocus: true } ? new Border(Gui.Skin.Primary, 2)
            : style.Line.a > 0 ? new Border(style.Line, 1)
            : default;
    }

    private (float Min, float Preferred, float Flexible) Wish(float? size, bool stretches) => size switch
    {
        null => (LayoutSize.Unset, LayoutSize.Unset, stretches ? 1 : 0),
        Gui.Fill => (LayoutSize.Unset, 0, 1),
        _ => (Shrinks ? 0 : size.Value, size.Value, 0),
    };
}

internal sealed class GuiSpace : GuiNode;

internal sealed class GuiPicture : GuiNode
{
    private readonly RawImage picture;

    public GuiPicture() => picture = Object.AddChild("Picture", RectTransform.Filling()).Add(new RawImage());

    public void Show(Texture? texture) => (picture.Texture, picture.Color) = (texture, Gui.Color);
}
