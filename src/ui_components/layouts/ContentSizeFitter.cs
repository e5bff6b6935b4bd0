/*
 * Adds up the scaled size deltas of the laid-out children and writes the total to the chosen axes,
 * regardless of where the children lie.
 */
using Orvelle.UI.Components;
using Stage;
using Stage.UI;

namespace Orvelle.UI;

/// <summary>Sizes its rectangle to the sum of its children's sizes, in every frame.</summary>
public class ContentSizeFitter : UiComponent
{
    public FitterDirection Direction;

    public enum FitterDirection
    {
        Vertical,
        Horizontal,
        Both,
    }

    protected override void OnLateUpdate()
    {
        var total = Transform.TotalChildSize();
        // On an axis with stretched anchors, a size delta adds to the anchors' span.
        RectTransform.SizeDelta = Direction switch
        {
            FitterDirection.Vertical => RectTransform.SizeDelta with { y = total.y },
            FitterDirection.Horizontal => RectTransform.SizeDelta with { x = total.x },
            _ => total,
        };
    }
}
