using Agorion.App.Screens;
using Agorion.App.Theme;
using Agorion.App.Widgets;
using Review.UI;
using Stage;

namespace Agorion.App.Tests;

/// <summary>The review's screens stay usable wherever the user taps and whenever the help comes and goes.</summary>
public class ReviewScreenTests
{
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
        Assert.True(field.width > 100, $"The field is {field}");
        Assert.True(window.Contains(field.Min) && field.XMax <= width && field.YMax <= height - Metrics.MapBarHeight,
            $"The field {field} leaves the window {window} or lies under its top buttons");
        Assert.Equal(tap, marker.Rectangle.AnchorMin);
        var pin = marker.Rectangle.ScreenBounds;
        Assert.Equal(x * width, pin.Center.x, 0.5f);
        Assert.Equal(y * height, pin.YMin, 0.5f);
        Assert.False(pin.Overlaps(field), $"The field {field} covers the pin {pin}");
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(390, 844)]
    public void The_activities_and_buttons_stay_put_as_the_help_comes_and_goes(int width, int height)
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
        Rect[] Places() =>
        [
            .. screen.ToggleItems.Select(item => ((RectTransform)item.Transform).ScreenBounds),
            ((RectTransform)screen.NextButton.Transform).ScreenBounds,
            ((RectTransform)screen.SkipButton.Transform).ScreenBounds,
        ];

        var shown = Places();
        Assert.True(help.ActiveInHierarchy);
        stage.Advance(8);
        Assert.False(help.ActiveInHierarchy);
        Assert.Equal(shown, Places());
        stage.Advance(40);
        Assert.True(help.ActiveInHierarchy);
        Assert.Equal(shown, Places());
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
        stage.Step();
        Assert.False(screen.NextButton.Interactable);
        screen.ToggleItems[1].IsOn = true;
        Assert.True(screen.NextButton.Interactable);
    }
}
