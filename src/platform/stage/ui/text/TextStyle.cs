using SkiaSharp;

namespace Stage.UI;

public enum TextAlignment
{
    Left,
    Center,
    Right,
    Justified,
}

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}

/// <summary>How a shaped text is set into lines.</summary>
public readonly record struct TextStyle(float Size)
{
    /// <summary>The distance between baselines, in ems.</summary>
    public float LineHeight { get; init; } = 1.2f;

    public TextAlignment Alignment { get; init; }

    public bool Wrap { get; init; } = true;

    /// <summary>What does not fit into this many lines of the width ends in an ellipsis. Zero is no limit.</summary>
    public int MaxLines { get; init; }
}

/// <summary>What the tags in force say about a stretch of text.</summary>
internal sealed record TextSpanStyle
{
    public bool Bold { get; init; }

    public bool Italic { get; init; }

    public bool Underline { get; init; }

    public SKColor? Color { get; init; }

    public float SizeFactor { get; init; } = 1;

    public float SizeOffset { get; init; }

    public float Margin { get; init; }

    public TextAlignment? Alignment { get; init; }

    public int Link { get; init; } = -1;

    public float SizeFrom(float baseSize) => Math.Max(1, baseSize * SizeFactor + SizeOffset);
}
