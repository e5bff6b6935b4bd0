/*
 * Draws a caption in a frame, both for plain labels and for the clickable controls derived from
 * it. Each Show ends in Draw, which writes style, text and ink anew.
 */
namespace Stage.UI;

internal class GuiLabel : GuiNode
{
    private readonly HorizontalLayout layout;

    public GuiLabel()
    {
        layout = Object.Add(new HorizontalLayout { Spacing = 4, ChildAlignment = Alignment.MiddleLeft });
        Caption = Object.AddChild("Caption", new LayoutElement { FlexibleWidth = 1, FlexibleHeight = 1 })
            .Add(new Label { LineHeight = LineHeight, VerticalAlignment = VerticalAlignment.Middle });
    }

    protected Label Caption { get; }

    protected override bool FillsRow => true;

    protected GuiStyle PlainStyle => Parent is GuiSurface ? Gui.Skin.Backing : GuiStyle.None;

    public void Show(string? text, bool bold) => Draw(text, PlainStyle, Gui.Ink, null, bold);

    /// <summary>
    /// With a control, the frame catches the pointer even under a clear style; without one, only a
    /// visible background does.
    /// </summary>
    protected void Draw(string? text, GuiStyle style, Color ink, Selectable? control, bool bold = false)
    {
        Paint(style, control);
        layout.Padding = style.Padding;
        (Caption.Text, Caption.Color, Caption.Bold, Caption.Size) = (text, ink, bold, Gui.Skin.FontSize);
    }
}
