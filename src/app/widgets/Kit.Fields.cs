/*
 * Builds the app's text, list, slider and joystick inputs. Each public builder creates its
 * control, hands it out through an out parameter and returns the scene object to place. Text,
 * drop-down and suggestion fields go through FieldOf, which puts the label and the frame around
 * their content; the slider and the joystick have no label and go straight to AsControl. Editor
 * gives a text input its view and placeholder, and OptionPanel builds the hidden list that FieldOf
 * hangs in the frame.
 */
using Agorion.App.Theme;
using Stage;
using Stage.UI;

namespace Agorion.App.Widgets;

// A field has its label above it. The label is part of the control: clicking it gives the focus. An empty term leaves it out.
public static partial class Kit
{
    /// <summary>
    /// A minimum for the editor inside the frame, so the frame itself is taller by its padding.
    /// </summary>
    private const float TextAreaHeight = 120;

    /// <param name="hint">The term shown while the field is empty.</param>
    /// <param name="trailing">A widget at the right end, such as the eye of a password.</param>
    public static SceneObject Field(
        string term, out TextInput input, bool masked = false, string hint = "",
        IconKind? icon = null, SceneObject? trailing = null)
    {
        input = new TextInput { InputType = masked ? InputType.Password : InputType.Standard };
        return FieldOf(term, input, icon is { } kind ? Icon(kind, 20) : null, Editor(input, hint), trailing);
    }

    /// <summary>A field of several lines.</summary>
    public static SceneObject TextArea(string term, out TextInput input, string hint = "")
    {
        // Multiline has to be set before Editor runs, since Editor reads it to lay out the text
        // and the hint.
        input = new TextInput { Multiline = true };
        return FieldOf(term, input, null, Editor(input, hint).MinHeight(TextAreaHeight), null);
    }

    /// <summary>A drop-down list.</summary>
    public static SceneObject ChoiceField(string term, out Dropdown dropdown)
    {
        var caption = Body(out Label label).Lines(1).Grow();
        dropdown = new Dropdown { Caption = label };
        // OptionPanel writes straight into the dropdown's List, so the dropdown must exist by now.
        return FieldOf(term, dropdown, null, caption, Chevron(), OptionPanel(out dropdown.List));
    }

    /// <summary>A field that suggests options while the user types.</summary>
    public static SceneObject SuggestField(string term, out ComboBox box, string hint = "")
    {
        box = new ComboBox();
        return FieldOf(term, box, null, Editor(box, hint), Chevron(), OptionPanel(out box.List));
    }

    /// <summary>
    /// FeelingScale finds the rail as the parent of Handle and recolours its Image, so the knob
    /// must stay a direct child of the rail.
    /// </summary>
    public static SceneObject SliderField(out Slider slider, float min = 0, float max = 1, bool wholeNumbers = false)
    {
        const float knobSize = 24;
        const float railHeight = 6;
        var fill = Shape("Fill", Palette.Primary, Corners.Round).Fill();
        var knob = Shape("Knob", Palette.Primary, Corners.Round).Sized(knobSize)
            .Change<Image>(image => image.Border = new Border(Palette.Surface, 2));
        // The rail ends half a knob, 12, short of each side, so a knob centred on either end stays
        // inside the box. The vertical insets share what the touch height leaves over, which makes
        // the rail 6 high.
        var rail = Shape("Rail", Palette.Line, Corners.Round)
            .Fill(new Insets(knobSize / 2, (Metrics.TouchTarget - railHeight) / 2)).Containing(fill, knob.Floating());
        slider = new Slider
        {
            MinValue = min,
            MaxValue = max,
            WholeNumbers = wholeNumbers,
            Fill = (RectTransform)fill.Transform,
            Handle = (RectTransform)knob.Transform,
        };
        return AsControl(Box("Slider").Height(Metrics.TouchTarget).Grow().Containing(rail), slider, knob);
    }

    public static SceneObject JoystickPad(out Joystick joystick)
    {
        var knob = Shape("Knob", Palette.Primary, Corners.Round).Sized(56).Floating()
            .Containing(Icon(IconKind.CursorMove).Colored(Palette.Surface).Pin(Alignment.MiddleCenter));
        joystick = new Joystick { Handle = (RectTransform)knob.Transform };
        var ground = Edged(Palette.Surface.WithAlpha(0.7f), Corners.Round, Palette.Line);
        // The pad is 80 wider than the knob, so a centred knob has 40 free on each side.
        return AsControl(Box("Joystick", ground).Sized(136).Containing(knob), joystick, knob);
    }

    /// <summary>The frame and the label of a field, around any control.</summary>
    public static SceneObject FieldOf(
        string term, Component control, SceneObject? leading, SceneObject content, SceneObject? trailing,
        SceneObject? popup = null)
    {
        // A trailing widget sits 2 from the right edge; without one the text keeps the same margin
        // as on the left.
        var frame = Row(leading, Column(content).Padded(0, Inset).Grow(), trailing).Named("Frame")
            .Padded(new Insets(Inset + 2, 0, trailing == null ? Inset + 2 : 2, 0)).MinHeight(Metrics.ControlHeight)
            .With(Edged(Palette.Surface, Metrics.ControlRadius, Palette.Edge));
        var label = term == "" ? null : Text(TypeScale.FieldLabel, term, out Label _);
        var field =
            AsControl(Column(label, frame).Named(term == "" ? "Field" : term).Spaced(Gap.XS + 2), control, frame, focusGap: 0);
        // The popup belongs to the frame and not to the outer column, so it fills the frame's area
        // without the label.
        frame.Containing(popup);
        return field;
    }

    private static SceneObject Chevron() => Row(Icon(IconKind.ChevronDown)).Padded(Gap.S, 0);

    private static SceneObject Editor(TextInput input, string hint)
    {
        input.View = new InputLabel { SelectionColor = Palette.Primary.WithAlpha(0.25f) };
        Style(input.View, TypeScale.Body);
        var placeholder = Body(out Label hintLabel, hint).Colored(Palette.MutedInk).Lines(input.Multiline ? 0 : 1).Fill();
        input.Placeholder = hintLabel;
        // Style and Body have both set Middle, so this must follow them, or a text area would
        // start halfway down.
        input.View.VerticalAlignment = hintLabel.VerticalAlignment = input.Multiline
            ? VerticalAlignment.Top
            : VerticalAlignment.Middle;
        return Box("Text", input.View).Containing(placeholder);
    }

    private static SceneObject OptionPanel(out OptionList list)
    {
        // The list gets this hidden row as its RowTemplate; its label has no term and is empty.
        var template = OptionRow(out Toggle row, Body().Grow()).Hidden();
        row.TakesFocus = false;
        var scroll = Scroll(Column(template).Spaced(0).Padded(Gap.XS)).Get(out ScrollView scroller);
        list = new OptionList { Scroller = scroller, RowTemplate = row };
        // The radius is that of a row plus the padding around it, so the two curves run parallel.
        // The canvas sorts by its own order instead of its place in the tree, which lifts the list
        // over fields that come later.
        return Column(scroll).Named("Options").Fill().Background(Palette.Surface, Metrics.ControlRadius + Gap.XS).Floating()
            .Change<Image>(ground => ground.Border = new Border(Palette.Line, 1))
            .With(new Canvas { OverrideSorting = true, SortOrder = Stacking.OptionLists }).With(new Raycaster()).With(list)
            .Hidden();
    }
}
