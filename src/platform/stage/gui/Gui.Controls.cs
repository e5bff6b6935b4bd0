using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Stage.UI;

// From frame to frame a control is known by its group, its source line, its caption or key, and its place among its like.
// So a press or the focus stays put when neighbours come and go. Give a key to what a loop draws from a list that changes.
// Without a width, a control shares the width of its group; outside any group it takes what it needs.
public static partial class Gui
{
    /// <summary>Wraps when it is short of room. Tags are not read.</summary>
    public static void Label(string? text, float? width = null, bool bold = false, [CallerLineNumber] int line = 0) =>
        Place<GuiLabel>(line, null, width).Show(text, bold);

    /// <returns>True in exactly one frame for each click.</returns>
    public static bool Button(string text, float? width = null, [CallerLineNumber] int line = 0) =>
        Place<GuiButton>(line, text, width).Show(text);

    public static bool Toggle(bool value, string text = "", float? width = null, [CallerLineNumber] int line = 0) =>
        Place<GuiCheckBox>(line, text, width).Show(value, text);

    /// <summary>A toggle with an arrow; draw the contents while it returns true.</summary>
    public static bool Foldout(bool isOpen, string text, object? key = null, [CallerLineNumber] int line = 0) =>
        Place<GuiFoldout>(line, key ?? text).Show(isOpen, text);

    /// <summary>
    /// Returns <paramref name="text"/> itself, null included, except in a frame in which the user has edited it.
    /// </summary>
    /// <param name="maxLength">Zero is no limit.</param>
    /// <param name="key">Also the name by which a test finds the field.</param>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? TextField(
        string? text, int maxLength = 0, float? width = null, object? key = null, [CallerLineNumber] int line = 0) =>
        Place<GuiField>(line, key, width).Show(text, maxLength, InputType.Standard);

    /// <inheritdoc cref="TextField"/>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? PasswordField(
        string? text, int maxLength = 0, float? width = null, object? key = null, [CallerLineNumber] int line = 0) =>
        Place<GuiField>(line, key, width).Show(text, maxLength, InputType.Password);

    /// <summary>A <see cref="TextField"/> of several lines.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? TextArea(
        string? text, float height, float? width = null, object? key = null, [CallerLineNumber] int line = 0) =>
        Place<GuiField>(line, key, width, height).Show(text, 0, InputType.Standard, multiline: true);

    public static void Image(Texture? texture, float width, float height, [CallerLineNumber] int line = 0) =>
        Place<GuiPicture>(line, null, width, height).Show(texture);

    /// <summary>A gap along the direction of the group; <see cref="Fill"/> pushes what follows to the far end.</summary>
    public static void Space(float size, [CallerLineNumber] int line = 0)
    {
        var isInRow = canvas.Value.Current is GuiRow;
        Place<GuiSpace>(line, null, isInRow ? size : 0, isInRow ? 0 : size);
    }

    /// <summary>A row of what is drawn until the scope is disposed.</summary>
    public static GuiScope Horizontal(
        GuiStyle? style = null, float? width = null, float? height = null, object? key = null, [CallerLineNumber] int line = 0) =>
        Open(Place<GuiRow>(line, key, width, height), style);

    /// <summary>A column of what is drawn until the scope is disposed.</summary>
    public static GuiScope Vertical(
        GuiStyle? style = null, float? width = null, float? height = null, object? key = null, [CallerLineNumber] int line = 0) =>
        Open(Place<GuiColumn>(line, key, width, height), style);

    /// <summary>A column in the skin's window style, under a title.</summary>
    public static GuiScope Window(
        string title, float? width = null, float? height = null, object? key = null, [CallerLineNumber] int line = 0)
    {
        var scope = Vertical(Skin.Window, width, height, key ?? title, line);
        Label(title, bold: true);
        return scope;
    }

    /// <summary>A column that scrolls. It shrinks below its width and height when the window is too small for them.</summary>
    /// <param name="position">How far the content is scrolled right and down; it is kept within the content.</param>
    /// <param name="sideways">Whether wide content scrolls too, instead of wrapping.</param>
    public static GuiScope ScrollView(
        ref Vector2 position, GuiStyle? style = null, float? width = null, float? height = null, bool sideways = false,
        object? key = null, [CallerLineNumber] int line = 0)
    {
        var view = Place<GuiScroller>(line, key, width, height);
        position = view.Scroll(position, sideways);
        return Open(view, style);
    }

    private static T Place<T>(int line, object? key, float? width = null, float? height = null) where T : GuiNode, new()
    {
        var node = canvas.Value.Current.Child<T>(line, key);
        node.Resize(width, height);
        node.Conceal(!Visible);
        return node;
    }

    private static GuiScope Open(GuiGroup group, GuiStyle? style)
    {
        group.Apply(style ?? GuiStyle.None);
        return canvas.Value.Open(group);
    }
}
