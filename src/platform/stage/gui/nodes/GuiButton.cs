/*
 * Turns the click event of a lasting button into an answer that one GUI call receives once. The
 * listener raises a flag, and TakeClick, run by each Show, reads and lowers it.
 */
namespace Stage.UI;

/// <summary>A caption that holds a click until the next call takes it.</summary>
internal abstract class GuiClickable : GuiLabel
{
    private bool isClicked;

    protected GuiClickable()
    {
        Button = Object.Add(new Button { TargetGraphic = Frame });
        Button.Clicked.AddListener(() => isClicked = true);
    }

    protected Button Button { get; }

    protected bool TakeClick()
    {
        Button.Interactable = Gui.Enabled;
        var wasClicked = isClicked && Gui.Enabled && Gui.Visible;
        // Lowered even when the GUI is disabled or hidden, so that such a click does not turn up
        // in a later frame.
        isClicked = false;
        Gui.Changed |= wasClicked;
        return wasClicked;
    }
}

internal sealed class GuiButton : GuiClickable
{
    public GuiButton() => (Caption.Alignment, Caption.Wrap) = (TextAlignment.Center, false);

    protected override bool FillsRow => false;

    public bool Show(string text)
    {
        Draw(text, Gui.Skin.Button, Gui.Ink == Gui.Skin.Ink ? Gui.Skin.Primary : Gui.Ink, Button);
        return TakeClick();
    }
}
