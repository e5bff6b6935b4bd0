using Agorion.App.Theme;
using Orvelle.UI.Components;
using Stage;
using Stage.UI;

namespace Agorion.App.Widgets;

public static partial class Kit
{
    /// <summary>Pages that glide sideways, as high as the tallest. A swipe turns them.</summary>
    public static SceneObject Pages(out PageLayout pager, params SceneObject[] pages)
    {
        pager = new PageLayout { IsAnimate = true, animationSpeed = 16, InnerOffset = -Gap.L };
        return Box("Pages", new RectMask(), new TallestChild(), pager).Grow().Containing(pages);
    }

    /// <summary>The dots of the pages between two arrows, each of which is gone at its end.</summary>
    public static SceneObject PageControls(PageLayout pager)
    {
        static SceneObject Place(SceneObject arrow) => Row(arrow).Sized(Metrics.TouchTarget);

        return Row(
            Place(IconButton(IconKind.ChevronLeft, out pager.PreviousButton).Named("Previous")),
            PageDots(pager).Grow(),
            Place(IconButton(IconKind.ChevronRight, out pager.NextButton).Named("Next")));
    }

    /// <summary>One dot, named "Page", for each page of a pager. A click on it goes there.</summary>
    public static SceneObject PageDots<T>(T pager) where T : Component, IProgressLayout
    {
        var template = SceneObject.Template(() =>
        {
            var dot = Shape("Dot", Palette.Primary.WithAlpha(0), Corners.Round).Sized(Gap.S + 2).Pin(Alignment.MiddleCenter)
                .Change<Image>(image => image.Border = new Border(Palette.Primary, 1));
            var face = Shape("Face", Color.Clear, Corners.Round).Sized(Gap.L + Gap.XS).Pin(Alignment.MiddleCenter);
            var widget = Box("Page").Width(Gap.L + Gap.XS).Height(Metrics.TouchTarget).Containing(face, dot);
            return AsControl(widget, new Toggle { IsTabStop = false }, face, focusGap: 0).WhenOn(dot, Palette.Primary);
        });
        return Row().Named("Dots").Spaced(0).Aligned(Alignment.MiddleCenter)
            .With(new SliderPuces { layout = pager.SceneObject, puceTemplate = template });
    }
}
