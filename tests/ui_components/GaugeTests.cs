/*
 * Checks that two gauges turn a value from 0 to 1 into what is drawn: a ring with text and a
 * rounded end point, and a bar inside a track. The ring is followed over stage time, while the bar
 * is updated on demand and measured at once.
 */
using Orvelle.UI.Components;
using Stage;
using Stage.UI;
using static Stage.Tests.BareUi;

namespace Agorion.UiComponents.Tests;

public class GaugeTests
{
    [Fact]
    public void A_ring_rises_smoothly_reaches_a_hundred_and_drops_at_once()
    {
        using var stage = new StageDriver();
        var ring = new RadialProgress
        {
            progress = new SceneObject().Add(new Image()),
            progressText = new SceneObject().Add(new RichLabel()),
            progressTextSuffix = "%",
            finalRoundedPoint = new SceneObject().Add(new RectTransform()),
            Value = 1.5f,
        };
        _ = new SceneObject("Ring", ring);

        stage.Step();
        Assert.Equal("6%", ring.progressText.Text);
        stage.Advance(3);
        Assert.Equal("100%", ring.progressText.Text);
        // One step is enough for a lower value. The text cuts 75.6 to 75 and doesn't round, while
        // the end point turns by the exact share, 0.756 × 360 = 272.16 degrees.
        ring.Value = 0.756f;
        stage.Step();
        Assert.Equal("75%", ring.progressText.Text);
        Near.Equal(Quaternion.Euler(0, 0, -272.16f), ring.finalRoundedPoint.LocalRotation);
    }

    /// <summary>
    /// On a track 300 wide, 0.01 would give 3 and is raised to 10, while 0.5 gives 150 unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 10)]
    [InlineData(0.5f, 150)]
    public void A_bar_is_never_narrower_than_its_minimum(float value, float width)
    {
        using var stage = new StageDriver();
        var track = new SceneObject("Track", At(0, 0, 300, 8));
        var bar = track.AddChild("Bar", At(0, 0, 0, 8)).Rectangle();
        track.Add(new Jauge { jaugeContainer = track.Rectangle(), jauge = bar, speed = 0, Value = value }).ForceUpdate();
        Assert.Equal(width, bar.Rect.width);
    }
}
