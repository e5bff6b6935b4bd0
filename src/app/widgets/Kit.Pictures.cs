using Agorion.App.Theme;
using Orvelle.UI.Components;
using Stage;
using Stage.UI;

namespace Agorion.App.Widgets;

public static partial class Kit
{
    public static SceneObject Icon(IconKind icon, float size = Metrics.IconSize) =>
        Box("Icon", new Image { Sprite = Icons.Get(icon), PreserveAspect = true, RaycastTarget = false })
            .Colored(Palette.MutedInk).Sized(size);

    /// <summary>An icon on a tinted disc, as at the head of a dialog.</summary>
    public static SceneObject IconDisc(IconKind icon, Color color, float size = 56) =>
        Shape("IconDisc", Palette.TintOf(color), Corners.Round).Sized(size)
            .Containing(Icon(icon, size / 2).Colored(color).Pin(Alignment.MiddleCenter));

    /// <summary>
    /// A rounded frame that a picture fills, cropped. Give it a size, and tell the fitter the picture's ratio.
    /// Until there is a picture it shows an icon.
    /// </summary>
    public static SceneObject Picture(out RawImage image, out AspectFitter fitter, float radius = Metrics.ControlRadius)
    {
        image = new RawImage { RaycastTarget = false };
        fitter = new AspectFitter { Mode = AspectMode.EnvelopeParent };
        return Shape("Picture", Palette.PrimaryTint, radius).With(new ImageMask()).Containing(
            Icon(IconKind.ImageOutline).Colored(Palette.Primary.WithAlpha(0.5f)).Pin(Alignment.MiddleCenter),
            Box("Image", image, fitter));
    }

    /// <summary>For a wait of unknown length.</summary>
    public static SceneObject Spinner(float size = 40) =>
        Box("Spinner", new SpinningArc { Color = Palette.Primary, RaycastTarget = false }).Sized(size);

    /// <summary>Set the fill's <see cref="Image.FillAmount"/>.</summary>
    public static SceneObject ProgressBar(out Image fill)
    {
        var bar = Shape("Fill", Palette.Primary, Corners.Round).Fill().Get(out fill);
        (fill.FillMethod, fill.FillAmount) = (FillMethod.Linear, 0);
        return Shape("Progress", Palette.Line, Corners.Round).Height(Gap.S).Grow().Containing(bar);
    }

    /// <summary>A progress bar that rises smoothly to the gauge's value.</summary>
    public static SceneObject GaugeBar(out Jauge gauge)
    {
        var bar = new RectTransform { AnchorMin = default, AnchorMax = Vector2.Up, Pivot = default, SizeDelta = default };
        var track = Shape("Progress", Palette.Line, Corners.Round).Height(Gap.S).Grow().With(new RectMask());
        track.AddChild("Fill", bar, new Image { Color = Palette.Primary, CornerRadius = Corners.Round, RaycastTarget = false });
        return track.With(gauge = new Jauge { jaugeContainer = (RectTransform)track.Transform, jauge = bar });
    }

    /// <inheritdoc cref="ProgressBar"/>
    public static SceneObject ProgressRing(out Image fill, float size = 56)
    {
        var arc = Shape("Fill", Palette.Primary, Corners.Round).Fill().Get(out fill);
        var ring = Shape("Progress", Palette.Line, Corners.Round).Sized(size).Get(out Image track);
        (fill.FillMethod, fill.FillOrigin, fill.FillAmount) = (FillMethod.Radial, FillOrigin.Top, 0);
        fill.OutlineWidth = track.OutlineWidth = MathF.Round(size / 10);
        return ring.Containing(arc);
    }
}
