/*
 * Opens the review's screens in a wide and a narrow window and measures where their parts land in
 * screen pixels, with y counted from the bottom. Each test sizes the window first, then builds and
 * opens a screen and lets the stage's clock run, so that layout and animations have settled before
 * anything is measured. The tests cover the landmark's name field beside its pin, the list of
 * activities while the help comes and goes, the placement bar in each language, and the Next
 * button after the activities are set again.
 */
using Agorion.App.Screens;
using Agorion.App.Theme;
using Agorion.App.Widgets;
using Review.UI;
using Stage;
using Stage.UI;

namespace Agorion.App.Tests;

/// <summary>The review's screens stay usable wherever the user taps and whenever the help comes and goes.</summary>
public class ReviewScreenTests
{
    /// <summary>
    /// Window size, then the tap as fractions of it. Most taps lie close to an edge or a corner,
    /// where a field beside the pin would run out of the window.
    /// </summary>
    public static TheoryData<int, int, float, float> Taps => new()
    {
        { 1280, 800, 1180 / 1280f, 0.5f },
        { 1280, 800, 0.01f, 0.5f },
        { 1280, 800, 0.5f, 0.99f },
        { 1280, 800, 0.99f, 0.99f },
        { 1280, 800, 0.01f, 0.02f },
        { 390, 844, 0.97f, 0.5f },
        { 390, 844, 0.03f, 0.97f },
        { 390, 844, 0.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void The_landmarks_name_stays_inside_the_window_and_the_pin_where_it_was_tapped(
        int width, int height, float x, float y)
    {
        using var stage = new StageDriver();
        Screen.Resize(width, height);
        var screen = ReviewScreens.PlaceLandmark();
        screen.Open();
        var tap = new Vector2(x, y);

        screen.MoveLandmarkAtPosition(tap);
        stage.Advance(0.3f);

        var marker = screen.Marker!;
        var window = new Rect(0, 0, width, height);
        var field = marker.GetComponentInChildren<StaysInside>()!.RectTransform.ScreenBounds;
        // The least width keeps a field that was squeezed to nothing from passing the checks on
        // the bounds.
        Assert.True(field.width > 100, $"The field is {field}");
        // Contains checks the left and bottom edges. The top limit is lowered by the bar's height,
        // so the field may not slip under the buttons there.
        Assert.True(window.Contains(field.Min) && field.XMax <= width && field.YMax <= height - Metrics.MapBarHeight,
            $"The field {field} leaves the window {window} or lies under its top buttons");
        // The anchor keeps the tap unchanged, and the pin's foot stands on it: a tap at (0.5, 0.5)
        // in 390 by 844 puts the foot at (195, 422).
        Assert.Equal(tap, marker.Rectangle.AnchorMin);
        var pin = marker.Rectangle.ScreenBounds;
        Assert.Equal(x * width, pin.Center.x, 0.5f);
        Assert.Equal(y * height, pin.YMin, 0.5f);
        Assert.False(pin.Overlaps(field), $"The field {field} covers the pin {pin}");
    }

    /// <summary>
    /// Pairs each language with both window sizes, so a newly added language is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string, int, int> LanguagesAndSizes()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var language in Language.All)
        {
            data.Add(language.Name, 1280, 800);
            data.Add(language.Name, 390, 844);
        }

        return data;
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(390, 844)]
    public void The_activities_and_buttons_stay_put_and_leave_no_gap_as_the_help_comes_and_goes(int width, int height)
    {
        using var stage = new StageDriver();
        Screen.Resize(width, height);
        var screen = ReviewScreens.SelectActivities();
        // Enough rows to fill a narrow window's sheet, whose body then starts at its top.
        string[] names = ["Stroll", "Relax", "Play", "Eat and drink", "Swim", "Something else"];
        screen.SetActivity([.. names.Select((name, i) => new Activity { Id = $"{i}", Name = name })]);
        screen.Open();
        stage.Advance(1);
        var help = screen.HelpSceneObject!;
        // Measured anew at each call: the activities in order, then Next and Skip. The first entry
        // is therefore the top activity.
        Rect[] Places() =>
        [
            .. screen.ToggleItems.Select(item => ((RectTransform)item.Transform).ScreenBounds),
            ((RectTransform)screen.NextButton.Transform).ScreenBounds,
            ((RectTransform)screen.SkipButton.Transform).ScreenBounds,
        ];

        var card = Named(screen, "Card");
        void RowsFollowTheHeader()
        {
            // With y going up, the gap runs from the header's lower edge down to the first
            // activity's upper edge.
            float gap = Named(screen, "Header").ScreenBounds.YMin - Places()[0].YMax;
            Assert.True(gap <= Gap.M, $"{gap} pixels lie between the header and the first activity");
        }

        // Taken while the help is shown; the later places must equal these exactly, so not even a
        // small shift passes.
        var shown = Places();
        Assert.True(help.ActiveInHierarchy);
        RowsFollowTheHeader();
        var note = ((RectTransform)help.Transform).ScreenBounds;
        Assert.False(note.Overlaps(card.ScreenBounds), $"The help {note} covers the card {card.ScreenBounds}");
        Assert.True(note.YMin >= 0 && note.YMax <= height - Metrics.MapBarHeight && note.width > 200, $"The help is at {note}");
        // The help is there after 1 second, gone at 9 and back at 49, and neither change may move
        // a row or a button.
        stage.Advance(8);
        Assert.False(help.ActiveInHierarchy);
        Assert.Equal(shown, Places());
        RowsFollowTheHeader();
        stage.Advance(40);
        Assert.True(help.ActiveInHierarchy);
        Assert.Equal(shown, Places());
    }

    [Theory]
    [MemberData(nameof(LanguagesAndSizes))]
    public void The_placement_s_bar_holds_its_texts_and_buttons_within_its_margins(string language, int width, int height)
    {
        using var stage = new StageDriver();
        Localizer.Load(typeof(ReviewScreens).Assembly);
        // The language is set before the screen is built, so the bar is measured with that
        // language's texts.
        Localizer.CurrentLanguage = language;
        Screen.Resize(width, height);
        var screen = ReviewScreens.PlaceActivities();
        string[] names = ["Stroll", "Eat and drink", "Something else"];
        screen.SetActivity([.. names.Select((name, i) => new Activity { Id = $"{i}", Name = name })]);
        screen.Open();
        stage.Advance(0.5f);
        var inside = Named(screen, "Bar").ScreenBounds;
        // Moves each side in by the margin: x and y grow by one Gap.M, while width and height
        // shrink by two.
        inside = new Rect(inside.x + Gap.M, inside.y + Gap.M, inside.width - 2 * Gap.M, inside.height - 2 * Gap.M);
        void Within(CanvasGroup step)
        {
            foreach (var part in step.GetComponentsInChildren<TextGraphic>().Select(text => text.RectTransform)
                         .Concat(step.GetComponentsInChildren<Button>().Select(button => (RectTransform)button.Transform)))
            {
                var place = part.ScreenBounds;
                // Half a pixel is allowed on each side for rounding in the layout.
                Assert.True(place.XMin >= inside.XMin - 0.5f && place.XMax <= inside.XMax + 0.5f
                    && place.YMin >= inside.YMin - 0.5f && place.YMax <= inside.YMax + 0.5f,
                    $"{part.SceneObject.Path} at {place} runs past the bar's margins {inside}");
            }
        }

        // Each step is measured while it is the one shown; ShowConfirm then switches to the other
        // without an animation.
        Within(screen.SelectContainer);
        screen.ShowConfirm(instant: true);
        stage.Advance(0.5f);
        Within(screen.ConfirmContainer);
    }

    [Fact]
    public void Next_waits_for_a_tick_again_when_the_activities_are_offered_anew()
    {
        using var stage = new StageDriver();
        var screen = ReviewScreens.SelectActivities();
        List<Activity> offered = [new() { Id = "0", Name = "Stroll" }, new() { Id = "1", Name = "Relax" }];
        screen.SetActivity(offered);
        screen.Open();
        stage.Advance(1);
        Assert.False(screen.NextButton.Interactable);
        screen.ToggleItems[0].IsOn = true;
        Assert.True(screen.NextButton.Interactable);

        // As after going back from the placement, or a change of language.
        screen.SetActivity(offered);
        // The step lets the new offer take effect. The earlier tick must not carry over, so Next
        // is locked until one of the current items is ticked.
        stage.Step();
        Assert.False(screen.NextButton.Interactable);
        screen.ToggleItems[1].IsOn = true;
        Assert.True(screen.NextButton.Interactable);
    }

    /// <summary>
    /// First throws when no part has the name, so a renamed part fails the test at once.
    /// </summary>
    private static RectTransform Named(Component screen, string name) =>
        screen.GetComponentsInChildren<RectTransform>().First(rectangle => rectangle.Name == name);
}
