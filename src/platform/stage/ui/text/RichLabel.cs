namespace Stage.UI;

/// <summary>A text of any size that reads tags. To have its links clicked, make it a raycast target.</summary>
public class RichLabel : TextGraphic
{
    public RichLabel() => RichText = true;

    public float FontSize { get => Size; set => Size = value; }

    /// <summary>Takes the largest size between the two limits at which the text fits its rectangle.</summary>
    public bool AutoSize { get => FitsSize; set => FitsSize = value; }

    public float MinFontSize { get => SmallestSize; set => SmallestSize = value; }

    public float MaxFontSize { get => LargestSize; set => LargestSize = value; }
}
