/*
 * Adds two composite widgets to the kit, a drop-down field and a percentage ring. Both create
 * their component first, let the inner widgets assign its fields through out parameters, and
 * attach it to the finished object.
 */
using System.Diagnostics.CodeAnalysis;
using Agorion.App.Theme;
using Orvelle.UI.Components;
using Stage;
using Stage.UI;

namespace Agorion.App.Widgets;

public static partial class Kit
{
    private const float PickListHeight = 200;

    /// <summary>A drop-down whose items have ids.</summary>
    public static SceneObject PickField(string term, [NotNull] out DropdownField? field)
    {
        field = new DropdownField { AddNothingItem = false, AutoDisabledLabel = true };
        var rows = Column(OptionRow(out Toggle _, Body().Grow()).Get(out field.template)).Spaced(0).Padded(Gap.XS).Get(out field.container);
        // Sorting on a canvas of its own puts the list above popups (500) and below toasts (600),
        // whatever screen holds the field. The anchors set after Fill replace its stretch in
        // height: the list hangs from the field's bottom edge, as wide as the field and 200 high.
        var panel = Column(Scroll(rows)).Named("Options").Background(Palette.Surface, Metrics.ControlRadius).Floating().Fill()
            .With(new Canvas { OverrideSorting = true, SortOrder = Stacking.OptionLists }).With(new Raycaster())
            .With(field.openPart = new CanvasGroup()).Get(out RectTransform place);
        (place.AnchorMax, place.Pivot, place.SizeDelta) = (Vector2.Right, Vector2.Up, new Vector2(0, PickListHeight));
        var shown = Column(Body(out field.label).Colored(Palette.MutedInk), Body(out field.selectedField).Lines(1));
        return FieldOf(term, new Button(), null, shown, Chevron(), panel).With(field);
    }

    /// <summary>A ring that glides to its value, with the percentage inside.</summary>
    public static SceneObject PercentRing([NotNull] out RadialProgress? gauge)
    {
        gauge = new RadialProgress { progressTextSuffix = "%" };
        var ring = ProgressRing(out gauge.progress, 80).Containing(Strong(out gauge.progressText).Centered().Fill()).With(gauge);
        // Can only be set once the ring is built, since that is what assigns progressText.
        gauge.progressText.Text = "0%";
        return ring;
    }
}
