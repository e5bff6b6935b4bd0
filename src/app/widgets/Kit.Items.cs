using Agorion.App.Theme;
using Orvelle.UI.Components;
using Stage;
using Stage.UI;

namespace Agorion.App.Widgets;

public static partial class Kit
{
    /// <summary>An empty column for the items of a multiple choice.</summary>
    public static SceneObject SelectGroup(out SelectToggleGroup group) =>
        Column().Named("Choices").Spaced(0).With(group = new SelectToggleGroup());

    /// <summary>A row to tick, whose label and picture come from <see cref="ToggleItem.InitializeItem"/>.</summary>
    public static SceneObject CheckItem(out ToggleItem item)
    {
        var mark = Mark(IconKind.CheckboxBlankOutline, IconKind.CheckboxMarked, Metrics.IconSize, out var off, out var on);
        var picto = Icon(IconKind.ImageOutline).Get(out Image image).Hidden();
        var row = ToggleRow("Item", out item, mark, picto, Body(out Label label).Grow()).Swapping(off, on);
        (item.Label, item.Picto) = (label, image);
        return row;
    }

    /// <summary>A <see cref="Switch"/> that reports through a <see cref="ToggleSlideItem"/>.</summary>
    public static SceneObject SwitchItem(string term, out ToggleSlideItem item)
    {
        // The item draws one label while it is off and another while it is on.
        item = new ToggleSlideItem();
        var labels = Column(Body(out item.Label, term), Body(out item.LabelActive, term)).Spaced(0);
        item.LabelActive.EnabledSelf = false;
        return SwitchRow(term, labels, out item.toggle).With(item);
    }

    /// <summary>A label over stars, which are named "Star 1" and so on.</summary>
    public static SceneObject StarRating(string term, out RateToggleGroup group, int stars = 5)
    {
        static SceneObject Star(int number) =>
            IconToggle(IconKind.StarOutline, IconKind.Star, out ToggleItem _, Gap.XL).Named($"Star {number}");

        group = new RateToggleGroup();
        return Column(Body(out group.label, term), Row([.. Enumerable.Range(1, stars).Select(Star)]).Spaced(0))
            .Named("Rating").Spaced(Gap.XS).With(group);
    }

    /// <summary>
    /// A label over a slider on a gradient, from -5 to 5. The marks below it pick whole numbers. It starts unanswered, at the
    /// left end, where its knob is grey.
    /// </summary>
    public static SceneObject FeelingScale(out EmotionalToggleGroup scale, string term = "")
    {
        const float lowest = EmotionalToggleGroup.Unanswered;
        var slider = SliderField(out var free, lowest, -lowest).Named("Gradient");
        var (rail, knob) = (free.Handle!.Parent!.GetComponent<Image>()!, free.Handle.GetComponent<Image>()!);
        free.Fill!.SceneObject.Hidden();
        (rail.Color, knob.Color, free.Value) = (Color.White, Palette.Edge, lowest);
        free.ValueChanged.Wire(knob, (image, value) => image.Color = value > lowest ? Palette.Primary : Palette.Edge);

        var whole = new Slider
        {
            MinValue = lowest,
            MaxValue = -lowest,
            WholeNumbers = true,
            IsTabStop = false,
            Transition = Transition.None,
        };
        scale = new EmotionalToggleGroup
        {
            colorGradient0 = Palette.Info,
            colorGradient1 = Palette.Accent,
            gradientImages = [rail],
            sliderFloat = free,
            sliderInt = whole,
        };
        return Column(Body(out scale.label, term), slider, ScaleMarks(whole)).Named("Feeling").Spaced(0).With(scale);
    }

    private static SceneObject ScaleMarks(Slider steps)
    {
        var count = (int)(steps.MaxValue - steps.MinValue);
        var marks = Box("Marks", steps).Background(Color.Clear).Fill(new Insets(Metrics.IconSize / 2, 0));
        for (var i = 0; i <= count; i++)
        {
            var mark = i == 0 ? Icon(IconKind.Minus, 20)
                : i == count ? Icon(IconKind.Plus, 20)
                : Shape("Mark", Palette.Edge, Corners.Round).Width(2).Height(2 * i == count ? Gap.M : Gap.S);
            var rectangle = (RectTransform)mark.Transform;
            rectangle.AnchorMin = rectangle.AnchorMax = new Vector2(i / (float)count, 0.5f);
            marks.Containing(mark);
        }

        return Box("Scale").Height(Gap.L).Containing(marks);
    }
}
