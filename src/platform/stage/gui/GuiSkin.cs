namespace Stage.UI;

/// <summary>The look of a group or of a control's frame.</summary>
public sealed record GuiStyle(Color Background, Color Line, float CornerRadius, Insets Padding)
{
    public static GuiStyle None { get; } = new(Color.Clear, Color.Clear, 0, 0);
}

/// <summary>
/// The look of the immediate-mode GUI. It is denser than the application's screens, since it is worked with a mouse.
/// </summary>
public sealed record GuiSkin
{
    private static readonly Color page = Color.FromHex(0xF4F6F5);
    private static readonly Color line = Color.FromHex(0xD9DFE2);

    public static GuiSkin Default { get; } = new();

    public Color Ink { get; init; } = Color.FromHex(0x17212B);

    public Color MutedInk { get; init; } = Color.FromHex(0x55616D);

    /// <summary>Of the focus mark, of the captions of buttons and of what is switched on.</summary>
    public Color Primary { get; init; } = Color.FromHex(0x0B6E6E);

    public float FontSize { get; init; } = 13;

    public float Spacing { get; init; } = 4;

    public GuiStyle Box { get; init; } = new(page, Color.Clear, 0, 8);

    public GuiStyle Window { get; init; } = new(Color.White, line, 10, 8);

    public GuiStyle Button { get; init; } = new(Color.FromHex(0xE0F1EF), Color.Clear, 6, new Insets(8, 4));

    public GuiStyle Field { get; init; } = new(Color.White, Color.FromHex(0x8A959F), 6, new Insets(8, 4));

    /// <summary>Behind labels and toggles that are in no group, and so may stand over anything.</summary>
    public GuiStyle Backing { get; init; } = new(Color.White, line, 6, new Insets(8, 4));
}
