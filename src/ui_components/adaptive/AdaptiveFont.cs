using Stage;
using Stage.UI;

namespace Orvelle.UI.Components;

public class AdaptiveFont : AbstractFlexComponent<AdaptiveFont.FlexFontConfig>
{
    protected override void Apply(FlexFontConfig config)
    {
        foreach (var text in GetComponents<TextGraphic>())
        {
            if (config.FontSize != 0)
                text.Size = config.FontSize;
            if (config.LineSize != 0)
                text.LineSpacing = config.LineSize;
        }

        var range = config.AutoSizeRange;
        var fits = range != Vector2.Zero;
        var (basic, rich) = (GetComponent<Label>(), GetComponent<RichLabel>());
        basic?.BestFit = fits;
        rich?.AutoSize = fits;
        if (fits && basic is not null)
            (basic.MinFontSize, basic.MaxFontSize) = ((int)range.x, (int)range.y);
        if (fits && rich is not null)
            (rich.MinFontSize, rich.MaxFontSize) = (range.x, range.y);
    }

    [Serializable]
    public class FlexFontConfig : FlexConfig
    {
        /// <summary>Zero keeps the text's own.</summary>
        public int FontSize;

        /// <summary>The line spacing. Zero keeps the text's own.</summary>
        public float LineSize;

        /// <summary>The smallest and largest size of a text that fits itself. Zero turns fitting off.</summary>
        public Vector2 AutoSizeRange;
    }
}
