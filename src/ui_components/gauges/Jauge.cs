using Stage;

namespace Orvelle.UI.Components;

/// <summary>A bar whose width follows the progress.</summary>
public class Jauge : AbstractGauge
{
    public float minSize = 10;
    public RectTransform? jaugeContainer;

    /// <summary>The bar. Its horizontal anchors must coincide, so that its size delta is its width.</summary>
    public RectTransform? jauge;

    public void ForceUpdate()
    {
        if (value == targetValue || !jaugeContainer.IsAlive() || !jauge.IsAlive())
            return;
        Approach();
        var full = jaugeContainer.Rect.width;
        jauge.SizeDelta = new Vector2(Maths.Clamp(full * value, minSize, full), jauge.SizeDelta.y);
    }

    protected override void OnUpdate() => ForceUpdate();
}
