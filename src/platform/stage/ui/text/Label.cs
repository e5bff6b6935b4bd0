namespace Stage.UI;

/// <summary>The basic text: whole sizes, and no tags unless asked, so that it is safe for what users have written.</summary>
public class Label : TextGraphic
{
    public int FontSize { get => (int)Size; set => Size = value; }

    /// <summary>Takes the largest size between the two limits at which the text fits its rectangle.</summary>
    public bool BestFit { get => FitsSize; set => FitsSize = value; }

    public int MinFontSize { get => (int)SmallestSize; set => SmallestSize = value; }

    public int MaxFontSize { get => (int)LargestSize; set => LargestSize = value; }
}
