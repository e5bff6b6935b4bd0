/*
 * Puts a mark before a clickable caption; check boxes and foldouts differ only in their two icons.
 * The value stays with the caller: Show flips it if a click is waiting, draws the outcome and
 * returns it.
 */
extern alias IconSet;

using IconSet::Material.Icons;

namespace Stage.UI;

internal abstract class GuiToggle : GuiClickable
{
    private const float MarkSize = 18;

    private readonly (Sprite On, Sprite Off) icons;
    private readonly Image mark;

    protected GuiToggle(MaterialIconKind on, MaterialIconKind off)
    {
        icons = (Icons.Get(on), Icons.Get(off));
        var size = new LayoutElement
        {
            MinWidth = MarkSize,
            PreferredWidth = MarkSize,
            MinHeight = MarkSize,
            PreferredHeight = MarkSize,
        };
        mark = Object.AddChild("Mark", size).Add(new Image { RaycastTarget = false });
        // The base constructor has already added the caption, so the mark has to be moved in front
        // of it.
        mark.Transform.SetAsFirstSibling();
        Button.TargetGraphic = mark;
    }

    public bool Show(bool value, string text)
    {
        // A click turns true into false and false into true; no click leaves the value alone.
        // Taken before the drawing, so that the mark shows the new value in the same frame.
        value ^= TakeClick();
        Draw(text, PlainStyle, Gui.Ink, Button);
        mark.Sprite = value ? icons.On : icons.Off;
        mark.Color = value ? Gui.Skin.Primary : Gui.Skin.MutedInk;
        return value;
    }
}

internal sealed class GuiCheckBox() : GuiToggle(MaterialIconKind.CheckboxMarked, MaterialIconKind.CheckboxBlankOutline);

internal sealed class GuiFoldout() : GuiToggle(MaterialIconKind.ChevronDown, MaterialIconKind.ChevronRight);
