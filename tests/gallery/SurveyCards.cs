/*
 * Builds cards for the gallery's page and returns each as a scene object for the caller to place.
 * Each method lays out widgets with Kit, receives the controls through out arguments, and then
 * attaches handlers that turn a change into one line for the report callback.
 */
using Agorion.App.Theme;
using Agorion.App.Widgets;
using Orvelle.UI.Components;
using Stage;
using Stage.UI;
using static Agorion.App.Widgets.Kit;

namespace Agorion.Gallery;

/// <summary>The gallery's cards of items, ratings and pages.</summary>
internal static class SurveyCards
{
    private static readonly (string Name, IconKind Icon)[] activities =
        [("Swimming", IconKind.Swim), ("Picnic", IconKind.FoodApple), ("Running", IconKind.Run), ("Fishing", IconKind.Fish)];

    public static SceneObject Items(Action<string> report)
    {
        var card = Card(
            Heading("Items"),
            SelectGroup(out var group),
            Divider(),
            SwitchItem("High quality pictures, which take more power from the battery", out var quality));
        // One check item is built as the pattern, and a copy for each activity is placed under the
        // group's transform.
        var template = SceneObject.Template(() => CheckItem(out _));
        foreach (var (name, icon) in activities)
        {
            template.Instantiate(group.Transform).Get(out ToggleItem item);
            item.InitializeItem(name, name, Icons.Get(icon), isActive: false, localized: false);
        }

        group.ToggleRefreshed += () => report($"activities {string.Join('+', group.GetActiveItems())}");
        quality.AskValueChange += on => report($"quality {on}");
        return card;
    }

    public static SceneObject Ratings(Action<string> report)
    {
        var card = Card(
            Heading("Ratings"),
            StarRating("How do you like the park?", out var stars),
            FeelingScale(out var feeling, "From dull to lively"),
            FeelingScale(out _, "From tense to calm"));
        stars.ToggleRefreshed += () => report($"stars {stars.GetRate()}");
        // The format rounds to a whole number, so 2.6 is reported as 3. The second scale has no
        // handler and reports nothing.
        feeling.sliderFloat.ValueChanged.AddListener(value => report($"feeling {value:0}"));
        return card;
    }

    public static SceneObject Steps(Action<string> report)
    {
        // Makes the content of one page: an icon disc above centred text.
        static SceneObject Step(IconKind icon, string text) =>
            Column(IconDisc(icon, Palette.Primary), Body(text).Centered()).Aligned(Alignment.TopCenter);

        var card = Card(
            Heading("Pages"),
            Pages(
                out var pager,
                Step(IconKind.MapOutline, "Find a project on the map."),
                Step(IconKind.CubeOutline, "Look at its model on site, or fly over it and walk through it from home."),
                Step(IconKind.CommentOutline, "Give your opinion.")),
            PageControls(pager),
            GaugeBar(out var gauge));
        // This value holds only until the first page change, when the handler below replaces it.
        gauge.Value = 1f / 3;
        pager.AskChangeSlide += page =>
        {
            // The cast forces a fractional division: with a MaxSlide of 3, page 2 fills the gauge
            // to about 0.67.
            gauge.Value = page / (float)pager.MaxSlide();
            report($"page {page}");
        };
        return card;
    }
}
