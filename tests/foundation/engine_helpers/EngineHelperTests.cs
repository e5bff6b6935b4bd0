/*
 * Checks helpers for scene children, rectangles, angles, colours and optional values against
 * worked results. Tests that touch scene objects open a StageDriver first, and step it where a
 * removal takes effect at the end of the frame. The angle and colour tests are plain calculations
 * and need no stage.
 */
using Orvelle.Common;
using Stage;

namespace Foundation.Tests;

public class EngineHelperTests
{
    [Fact]
    public void ChildrenAreFoundReplacedAndClearedAtTheEndOfTheFrame()
    {
        using var stage = new StageDriver();
        var parent = new SceneObject("Parent").Transform;
        var first = parent.FindAddChild("A");
        parent.FindAddChild("B");
        // The slash is part of the name: one child called "C/D" is made, not a D below a C.
        parent.FindAddChild("C/D");
        Assert.Same(first, parent.FindAddChild("A"));

        parent.SceneObject.ReplaceChild(1, new SceneObject("E"));
        stage.Step();
        Assert.Equal(["A", "E", "C/D"], parent.Children.Select(child => child.Name));

        parent.ClearChildren();
        // Until the frame ends the children are still there, and Ref still gives the object;
        // afterwards it gives null.
        Assert.Equal((true, first), (parent.HasChild(), first.Ref()));
        stage.Step();
        Assert.Equal((false, null), (parent.HasChild(), first.Ref()));
    }

    [Fact]
    public void ARectangleMapsToTheScreenAndStretchesOverItsParent()
    {
        using var stage = new StageDriver();
        var widget = new SceneObject("Widget").Add(new RectTransform()).SetSizeDelta(100, 50);
        widget.Position = new Vector3(300, 200, 0);
        var child = widget.SceneObject.AddChild("Child").Add(new RectTransform()).SetPivot(NormalizedPosition.TopLeft).Stretch();

        // The position is the centre, so the corner lies at 300 - 50 and 200 - 25.
        Assert.Equal(new Rect(250, 175, 100, 50), widget.RectTransformToScreenSpace());
        Assert.Equal(new Rect(250, 175, 100, 50), child.GetScreenRect());
        // The top-left pivot sits on the middle line at 200, so the 40 units hang below it, from
        // 160 up to 200.
        Assert.Equal(new Rect(250, 160, 100, 40), child.MiddleStretch(40).RectTransformToScreenSpace());

        widget.SetLocalRotationZ(Angle.QuarterTurn);
        // A quarter turn swaps the sides of the bounds, 100 by 50 becoming 50 by 100.
        Assert.True(Vector3.Distance(new Vector3(50, 100, 0), widget.GetWorldCornersBounds().Size) < 0.01f);
    }

    [Fact]
    public void AnglesAreNotNormalisedButDecompositionsAre()
    {
        Assert.Equal(Angle.ThreeQuarterTurn, Quaternion.Euler(0, -90, 0).ToAngles().y);
        // The short way from 350 to 10 leads over 360, and the result stays 360 instead of
        // wrapping to 0.
        Assert.Equal(360, AngleMath.AngleLerp(Angle.FromDegrees(350), Angle.FromDegrees(10), 0.5f).ToDegrees(), 0.01f);
        Assert.NotEqual(Angle.Zero, Angle.FromDegrees(360));
        // The operator forgives a difference that IsApproximately, on the next line, does not.
        Assert.True(new AngleVector2(0, 0) == new AngleVector2(1e-6f, 0));
        Assert.False(new AngleVector2(0, 0).IsApproximately(new AngleVector2(1e-6f, 0)));
    }

    [Fact]
    public void ColoursArePackedInTheOrderThatTheirNamesSay()
    {
        Assert.Equal(new Color32(255, 128, 0), ColorHelper.FromHex("FF8000"));
        Assert.Equal("00123456", ColorHelper.FromHex("0x123456").ToHex());
        // Alpha takes the highest byte, followed by red, green and blue.
        Assert.Equal(0x04010203, new Color32(1, 2, 3, 4).ToInt());
        Assert.Equal(new Color32(1, 2, 3, 4), ColorHelper.FromUInt(0x04010203));
        // Three bits of red, three of green and two of blue make one byte: 1 * 32 + 2 * 4 + 2 =
        // 42. Going back, each part is stretched to 255 and rounded down, so 1 of 7 gives 36.
        Assert.Equal(42, new Color32(32, 64, 128).Quantization());
        Assert.Equal(new Color32(36, 72, 170), ColorHelper.Unquantization(42));
        Assert.Equal("9E377AFF", ((Color32)ColorHelper.GetColor(1)).ToHex());
    }

    [Fact]
    public void AnOptionalValueIsCopiedWithItsComponentAndHidesWhatItStoresWhileUnset()
    {
        using var stage = new StageDriver();
        var original = new SceneObject("Tuned").Add(new Tuned { Zoom = new NullableFloat(3) });
        var copy = original.Instantiate();

        // Unsetting the original must leave the copy at 3, so the two may not share one
        // NullableFloat.
        original.Zoom!.SetNull();

        Assert.Equal((3f, 9f), (copy.Zoom!.Value, original.Zoom.GetValueOrDefault(9)));
        Assert.Throws<Exception>(() => original.Zoom.Value);
    }

    private sealed class Tuned : Component
    {
        public NullableFloat? Zoom;
    }
}
