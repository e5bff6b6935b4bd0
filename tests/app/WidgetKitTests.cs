/*
 * Drives the widget kit through a StageDriver, without a real window, and checks what the widgets
 * report, draw and cover. The first two tests operate the WidgetGallery, which passes a line of
 * text to a callback for each event, and compare the whole list at the end. The others build small
 * screens of their own from Kit parts. Time moves only when a test steps or advances the stage, so
 * each wait for an animation is written out.
 */
using Agorion.App.Theme;
using Agorion.App.Widgets;
using Agorion.Gallery;
using Orvelle.UI;
using Orvelle.UI.Components;
using Stage;
using Stage.UI;
using static Agorion.App.Widgets.Kit;

namespace Agorion.App.Tests;

public class WidgetKitTests
{
    [Theory]
    [InlineData(1280, 800)]
    [InlineData(390, 844)]
    public void Every_widget_of_the_gallery_answers(int width, int height)
    {
        using var stage = new StageDriver();
        Screen.Resize(width, height);
        var reports = new List<string>();
        _ = new WidgetGallery(reports.Add);

        // Lets transitions run before the picture is taken. The width in the name keeps the
        // pictures of the two window sizes apart.
        void Look(string name)
        {
            stage.Advance(0.3f);
            stage.Screenshot($"kit-{name}-{width}").Dispose();
        }

        Look("controls");
        stage.Click("Keep me informed");
        stage.Click("By bicycle");
        stage.Click("Show touches");
        // The click gives 5, half of the 10 that a drag to the right edge gives in the window
        // test.
        stage.Click("Slider");
        stage.Click("Home town");
        Look("choices");
        stage.Click("Torino");
        // The search ignores case and accents: "EVE" finds Genève, which the arrow key then marks
        // and Return takes.
        stage.Fill("Place of work", "EVE");
        stage.Press(Key.DownArrow);
        stage.Press(Key.Return);
        // Return starts a new line in this field instead of ending the input. The expected report
        // shows the break as "|", and it comes once, with both lines.
        stage.Fill("Your opinion", "More trees");
        stage.Press(Key.Return);
        stage.Type("and benches");
        Look("fields");
        stage.Scroll(Screen.Size / 2, -100);
        Look("texts");

        stage.Click("Delete");
        Look("dialog");
        // The dialog is closed by keyboard alone. The wait after it lets the dialog go before the
        // next click needs the page below.
        stage.Press(Key.Tab);
        stage.Press(Key.Return);
        stage.Advance(0.3f);

        stage.Click("Form");
        stage.Fill("E-mail", "zoé@example.org");
        // Tab has to move the focus to the password field, since Type names no target. The report
        // gives only the length of "secret", 6 letters.
        stage.Press(Key.Tab);
        stage.Type("secret");
        Look("form");
        stage.Click("Sign in");
        stage.Click("ArrowLeft");

        stage.Click("Map");
        Look("map");
        stage.Click("Around Oulu");
        Look("list");

        // The list is compared whole, so a missing, doubled or misplaced report fails the test as
        // well as a wrong value.
        string[] expected =
        [
            "controls opened", "informed True", "cycle True", "touches True", "slider 5", "home Torino", "work Genève",
            "opinion More trees|and benches", "dialog opened", "dialog closed",
            "form opened", "submitted zoé@example.org with 6 letters", "form closed", "map opened", "row Oulu",
        ];
        Assert.Equal(expected, reports);
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(390, 844)]
    public void Items_ratings_and_pages_answer(int width, int height)
    {
        using var stage = new StageDriver();
        Screen.Resize(width, height);
        var reports = new List<string>();
        _ = new WidgetGallery(reports.Add);

        stage.Advance(0.3f);
        stage.Click("Swimming");
        stage.Click("Running");
        // Picnic is chosen last but reported between the other two, so the report does not follow
        // the order of the clicks.
        stage.Click("Picnic");
        stage.Click("High quality pictures, which take more power from the battery");
        stage.Advance(0.5f);
        stage.Click("Star 4");
        stage.Click("Marks", 0);
        stage.Advance(0.5f);
        stage.Screenshot($"kit-ratings-{width}").Dispose();
        stage.Click("Next");
        // The index of a control starts at 0 and the reported page at 1, so index 2 gives "page
        // 3".
        stage.Click("Page", 2);
        stage.Advance(1);
        stage.Screenshot($"kit-pages-{width}").Dispose();

        // The text of the last page must be in view and that of an earlier one gone, which takes
        // the full second allowed for the turn.
        Assert.True(stage.Sees("Give your opinion."));
        Assert.False(stage.Sees("Find a project on the map."));
        string[] expected =
        [
            "controls opened", "activities Swimming", "activities Swimming+Running", "activities Swimming+Picnic+Running",
            "quality True", "stars 4", "feeling 0", "page 2", "page 3",
        ];
        Assert.Equal(expected, reports);
    }

    [Fact]
    public void Animated_dots_follow_their_pager_without_turning_it()
    {
        using var stage = new StageDriver();
        var template = SceneObject.Template(() => Chip("Dot", out AnimatorDrivenToggle _));
        var pages = SceneObject.Build(() => Pages(out _, Body("One"), Body("Two"))).Get(out PageLayout pager);
        var dots = Row().With(new SliderPuces { layout = pages, puceTemplate = template });
        UiEvents();
        NewScreen<UserInterface>(Stacking.Screens, _ => Page(null, pages, dots)).Open();
        // Counts requests to go on from the last slide. With only two pages, a dot that turned the
        // pager again while following it would show up here.
        var endsReached = 0;
        pager.AskLoadNextFromFinalSlide += () => endsReached++;
        stage.Advance(0.5f);

        // The second dot has index 1, while CurrentSlide counts from 1 and so reads 2.
        stage.Click("Dot", 1);
        stage.Advance(0.5f);
        Assert.Equal(2, pager.CurrentSlide);
        // Going back and forth by code, not by a click, shows that the dots follow the pager too.
        pager.Previous();
        stage.Advance(0.5f);
        pager.Next();
        stage.Advance(0.5f);

        Assert.Equal([false, true], dots.GetComponentsInChildren<AnimatorDrivenToggle>().Select(dot => dot.IsOn(true)));
        Assert.Equal(0, endsReached);
    }

    [Fact]
    public void A_panel_becomes_a_sheet_as_the_window_narrows_and_leaves_the_map_free()
    {
        using var stage = new StageDriver();
        // The content is far taller than either window, so the card's height comes from the room
        // it is given and not from what it holds.
        var screen = NewScreen<UserInterface>(Stacking.Screens, _ => Sheet(null, Box("Long").Height(2000)));
        screen.Open();
        stage.Step();
        var card = screen.GetComponentInChildren<ResponsiveSheet>()!.Card.RectTransform;
        Assert.Equal(new Rect(16, 16, 400, 704), card.ScreenBounds);

        Screen.Resize(390, 844);
        stage.Step();
        // The sheet spans the width and takes about 0.6 of the 844 in height. Its top is at 506,
        // so a point at 500 is over the interface and one at 520 is left to the map.
        Assert.Equal(new Rect(0, 0, 390, 506), card.ScreenBounds);
        Assert.Equal((true, false), (EventSystem.IsOverUi(new Vector2(200, 500)), EventSystem.IsOverUi(new Vector2(200, 520))));
    }

    [Fact]
    public void A_copy_of_a_kit_subtree_works_on_its_own()
    {
        using var stage = new StageDriver();
        var template = SceneObject.Template(() => Column(
            Checkbox("Check", out Toggle _), Switch("Switch", out AnimatorDrivenToggle _), Field("Name", out _),
                ChoiceField("Pick", out _)));
        // The container starts empty and is already inside the layer, so that the copies made in
        // it can be clicked.
        var rows = SceneObject.Build(() =>
        {
            UiEvents();
            Layer("Layer", Stacking.Screens, Page(null, Rows(out var made)));
            return made;
        });
        var (first, second) = (template.Instantiate(rows), template.Instantiate(rows));
        // The options go to the second copy alone; a list shared with the first would not belong
        // to one copy.
        second.GetComponentInChildren<Dropdown>()!.Options.AddRange(["One", "Two"]);

        stage.Click("Check", index: 1);
        stage.Click("Switch", index: 1);
        stage.Click("Name", index: 1);
        stage.Type("Aino");
        stage.Click("Pick", index: 1);
        stage.Click("Two");
        stage.Advance(0.3f);

        // Reads the drawn state, not only the values: the opacity of the checkbox's mark, the
        // place of the switch's knob, the typed text and the chosen option. The looks are found by
        // their order in the tree, so reordering the template's controls breaks this.
        static (float, float, string, int) Shown(SceneObject copy) => (
            copy.GetComponentInChildren<ControlLook>()!.SwitchedColors[^1].Graphic.Color.a,
            copy.GetComponentsInChildren<ControlLook>()[1].Knob!.AnchorMin.x,
            copy.GetComponentInChildren<InputLabel>()!.Text,
            copy.GetComponentInChildren<Dropdown>()!.Value);
        // The first copy must be untouched. In the second the mark is opaque, the knob is at the
        // far end and "Two" is option 1, counted from 0.
        Assert.Equal((0, 0, "", 0), Shown(first));
        Assert.Equal((1, 1, "Aino", 1), Shown(second));
    }

    [Fact]
    public void A_switch_item_reports_each_turn_once_it_has_ended_and_draws_the_label_of_its_state()
    {
        using var stage = new StageDriver();
        var item = SceneObject.Build(() =>
        {
            UiEvents();
            Layer("Layer", Stacking.Screens, Page(null, SwitchItem("Quality", out var made)));
            return made;
        });
        var reports = new List<bool>();
        item.AskValueChange += reports.Add;
        (bool, bool) Drawn() => (item.Label!.EnabledSelf, item.LabelActive!.EnabledSelf);

        stage.Click("Quality");
        // Nothing may be reported while the switch is still turning; the report comes within the
        // second that follows.
        Assert.Empty(reports);
        stage.Advance(1);
        Assert.Equal([true], reports);
        Assert.Equal((false, true), Drawn());

        // Setting the state by code also turns the switch and is reported, so a listener cannot
        // take a report as proof of a click.
        item.InitializeItem("quality", "Quality", null, isActive: false, localized: false);
        stage.Advance(1);
        Assert.Equal([true, false], reports);
        Assert.Equal((true, false), Drawn());
    }
}
