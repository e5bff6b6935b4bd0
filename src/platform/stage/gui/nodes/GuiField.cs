/*
 * Keeps a text input alive between frames and decides in each Show whether the caller's text or
 * the user's edit holds. An edit raises isEdited through the listener; the next Show returns the
 * input's text, and without an edit the caller gets its own text back.
 */
namespace Stage.UI;

internal sealed class GuiField : GuiNode
{
    private readonly HorizontalLayout layout;
    private readonly TextInput input;
    private string? lastGiven;
    private bool isEdited;
    private bool wasEdited;

    public GuiField()
    {
        layout = Object.Add(new HorizontalLayout { ExpandChildHeight = true });
        var view = Object.AddChild("Text", new LayoutElement { MinWidth = 24, PreferredWidth = 96 })
            .Add(new InputLabel { LineHeight = LineHeight });
        input = Object.Add(new TextInput { View = view, Transition = Transition.None });
        input.ValueChanged.AddListener(_ => isEdited = true);
    }

    public string? Show(string? text, int maxLength, InputType type, bool multiline = false)
    {
        (input.Interactable, input.CharacterLimit, input.InputType, input.Multiline) = (Gui.Enabled, maxLength, type, multiline);
        Paint(Gui.Skin.Field, input);
        layout.Padding = Gui.Skin.Field.Padding;
        (input.View.Color, input.View.Size) = (Gui.Ink, Gui.Skin.FontSize);

        // A caller that parses the text hands back "1" for "1.", which must not undo the typing.
        var isNews = !input.IsFocused || (text != lastGiven && !wasEdited);
        (lastGiven, wasEdited, isEdited) = (text, isEdited, false);
        if (wasEdited)
        {
            Gui.Changed = true;
            return input.Text;
        }

        // When an edit turns "12" into "1.", the caller may give "1" next. That differs from
        // lastGiven, but wasEdited still told of the edit, so the typing stays; from then on "1"
        // equals lastGiven. Writing without notice keeps the caller's text from counting as an
        // edit.
        if (isNews)
            input.SetWithoutNotify(text);
        return text;
    }
}
