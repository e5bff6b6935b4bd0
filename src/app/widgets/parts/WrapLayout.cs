/*
 * Breaks the children into lines by preferred width, then places them line by line, across or
 * down. Measuring the height and arranging either axis both rebuild the lines from the current
 * inner width, so the height is right only once the width is set. No lines are kept between calls.
 */
using Agorion.App.Theme;
using Stage;
using Stage.UI;

namespace Agorion.App.Widgets;

/// <summary>Sets children side by side at their preferred widths, and starts a new line when one is full.</summary>
public sealed class WrapLayout : LayoutGroup
{
    [field: Authored] public float Spacing { get; set => SetLayout(ref field, value); } = Gap.S;

    /// <summary>Whether the children of a line widen to fill it: to equal widths where they all fit into those.</summary>
    [field: Authored] public bool Stretches { get; set => SetLayout(ref field, value); }

    public override LayoutSize Measure(Axis axis)
    {
        // Asks for the width of one unbroken line, but with a minimum of 0, since wrapping lets it
        // be narrower.
        if (axis == Axis.Horizontal)
            return new LayoutSize(
                0, Padding.Along(axis) + Total([.. PlacedChildren().Select(child => Preferred(child, axis))]), 0);

        var height = Padding.Along(axis) + Total(Lines().ConvertAll(HeightOf));
        return new LayoutSize(height, height, 0);
    }

    protected override bool SetsChildSize(Axis axis) => true;

    protected override void Arrange(Axis axis)
    {
        var top = Padding.Top;
        foreach (var line in Lines())
        {
            if (axis == Axis.Horizontal)
            {
                ArrangeWidths(line);
                continue;
            }

            var height = HeightOf(line);
            line.ForEach(child => Place(child, axis, top, height));
            top += height + Spacing;
        }
    }

    private static float Preferred(RectTransform child, Axis axis) => UiLayout.Measure(child, axis).Preferred;

    private static float HeightOf(List<RectTransform> line) => line.Max(child => Preferred(child, Axis.Vertical));

    private float Total(List<float> sizes) => sizes.Sum() + Spacing * Math.Max(0, sizes.Count - 1);

    private void ArrangeWidths(List<RectTransform> line)
    {
        var room = InnerSize(Axis.Horizontal);
        // A child wider than the room has a line to itself and is cut to the room.
        var widths = line.ConvertAll(child => Math.Min(room, Preferred(child, Axis.Horizontal)));
        if (Stretches)
        {
            // With room 300 and spacing 10, widths 50 and 100 leave 70 each and both become 145.
            // Widths 20 and 240 leave 15 each; 240 exceeds the equal 145, so they become 35 and
            // 255.
            var extra = (room - Total(widths)) / line.Count;
            var equal = widths.Average() + extra;
            widths = widths.Max() <= equal ? widths.ConvertAll(_ => equal) : widths.ConvertAll(width => width + extra);
        }

        var left = AlignedStart(Axis.Horizontal, Total(widths));
        foreach (var (child, width) in line.Zip(widths))
        {
            Place(child, Axis.Horizontal, left, width);
            left += width + Spacing;
        }
    }

    private List<List<RectTransform>> Lines()
    {
        var lines = new List<List<RectTransform>>();
        // Infinity makes the first child open a line, so no line is ever empty, which Max and
        // Average rely on.
        var used = float.PositiveInfinity;
        foreach (var child in PlacedChildren())
        {
            var width = Preferred(child, Axis.Horizontal);
            if (used + width > InnerSize(Axis.Horizontal) + 0.5f)
            {
                lines.Add([]);
                used = 0;
            }

            lines[^1].Add(child);
            used += width + Spacing;
        }

        return lines;
    }
}
