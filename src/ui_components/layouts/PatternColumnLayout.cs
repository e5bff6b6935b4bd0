using Stage;

namespace Orvelle.UI.Components;

/// <summary>Columns whose items take their lengths from a repeating pattern. Hidden children take their turn too.</summary>
public class PatternColumnLayout : ColumnLayout
{
    public List<int> SizePatternLandscape = [];
    public List<int> SizePatternPortrait = [];

    protected override float AdjustSizeValue(int childIndex, float value)
    {
        var pattern = Screen.Height < Screen.Width ? SizePatternLandscape : SizePatternPortrait;
        return pattern is { Count: > 0 } ? pattern[childIndex % pattern.Count] : value;
    }
}
