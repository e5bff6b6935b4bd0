/*
 * Puts the widgets of Kit on sample screens and sends a line of text to the report callback for
 * the events it listens to. The constructor builds the screens in one SceneObject.Build call,
 * attaches the opening and closing reports, and opens the controls page, whose buttons lead to the
 * form, the map and the dialog. Each building method lays out its widgets, receives the controls
 * through out arguments, sets starting values where needed, and attaches handlers. SurveyCards
 * supplies further cards for the controls page.
 */
using Agorion.App.Theme;
using Agorion.App.Widgets;
using Orvelle.UI;
using Orvelle.UI.Components;
using Stage;
using Stage.UI;
using static Agorion.App.Widgets.Kit;

namespace Agorion.Gallery;

/// <summary>Four screens that use the whole kit, and report what the user does. Unknown terms show as they are.</summary>
public sealed class WidgetGallery
{
    public const string WindowTitle = "Widget gallery";

    private const string Story =
        "The old harbour basin becomes a park with a public sauna, 240 homes and a new footbridge to the market square. "
        + "The plans are open for comment until the end of May.";

    /// <summary>
    /// Shared by the two town fields and by the chips and rows of the map's sheet, so a change here
    /// shows in all of them.
    /// </summary>
    private static readonly List<string> towns =
        ["Barcelona", "Genève", "Girona", "Helsinki", "Jyväskylä", "Lyon", "Milano", "Oulu", "Torino"];

    private readonly Action<string> report;
    /// <summary>
    /// The null! on the screens holds only during construction: the build call in the constructor
    /// assigns all four, and the code right after it already uses them.
    /// </summary>
    private UserInterface controls = null!;
    private UserInterface form = null!;
    private UserInterface map = null!;
    private UserInterface dialog = null!;

    public WidgetGallery(Action<string> report)
    {
        // This must come before the build, because Controls passes the field's current value to
        // the SurveyCards methods, which keep it in their handlers.
        this.report = report;
        SceneObject.Build(() =>
        {
            UiEvents();
            controls = NewScreen<UserInterface>(Stacking.Screens, _ => Controls());
            // The form and the map open while the controls page stays open, so they take a higher
            // stacking number than it has. They share one number, as neither opens the other.
            form = NewScreen<UserInterface>(Stacking.Screens + 1, _ => Form());
            map = NewScreen<UserInterface>(Stacking.Screens + 1, _ => Map());
            dialog = NewScreen<UserInterface>(Stacking.Popups, _ => Question());
        });
        // Each pass of the loop has its own name variable, so each handler reports the screen it
        // was attached to.
        foreach (var (name, screen) in new[] { ("controls", controls), ("form", form), ("map", map), ("dialog", dialog) })
        {
            screen.TurningOpened += () => report($"{name} opened");
            screen.TurningClosed += () => report($"{name} closed");
        }

        // This comes after the handlers are attached, so that the first opening is reported too.
        controls.Open();
    }

    private SceneObject Controls()
    {
        // The type written on an out argument decides which component comes back: PrimaryButton
        // gives an AnimatorDrivenButton with a Click event here, and a plain Button with Clicked
        // in Form. Changing the type therefore means changing how the handler is attached.
        var page = Page(
            TopBar(null, Heading("Widgets"), IconButton(IconKind.HelpCircleOutline, out Button _)),
            Card(
                Heading("Buttons"),
                Wrap(
                    PrimaryButton("Form", out AnimatorDrivenButton openForm),
                    SecondaryButton("Map", out Button openMap, IconKind.MapOutline),
                    DangerButton("Delete", out Button delete),
                    TextButton("Skip", out Button _),
                    PrimaryButton("Disabled", out AnimatorDrivenButton disabled))),
            Choices(),
            Fields(),
            SurveyCards.Items(report),
            SurveyCards.Ratings(report),
            SurveyCards.Steps(report),
            Card(
                Heading("Progress"),
                Row(Spinner(), ProgressRing(out var ring, 40), ProgressBar(out var bar)).Spaced(Gap.M),
                Notice(IconKind.InformationOutline, Palette.Info, "Your answers are sent when you finish."),
                Notice(IconKind.AlertCircleOutline, Palette.Error, "The server cannot be reached. Check your connection."),
                EmptyState(IconKind.MapSearchOutline, "There are no projects in this area yet.")),
            Card(
                Title("Title"),
                RichBody(
                    $"<b>Rich</b> <i>text</i> with a <color=#1F5FA8><link=\"a\">link</link></color>.\n<margin=100>* {Story}"),
                Caption("Hyvää päivää · Ça va très bien · Col·laboració · ¿Qué tal?")));
        ring.FillAmount = bar.FillAmount = 0.65f;
        disabled.SetActivation(false);
        // These handlers read the screen fields when the button is pressed, not now. That is why
        // this page can refer to the form, the map and the dialog although the constructor assigns
        // them after it.
        openForm.Click += () => form.Open();
        openMap.Clicked.AddListener(() => map.Open());
        delete.Clicked.AddListener(() => dialog.Open());
        return page;
    }

    private SceneObject Choices()
    {
        var card = Card(
            Heading("Choices"),
            Column(
                Checkbox("Keep me informed", out Toggle informed),
                Radio("On foot", out Toggle walk),
                Radio("By bicycle", out Toggle cycle),
                Switch("Show touches", out AnimatorDrivenToggle touches)).Spaced(0),
            Wrap(Chip("Fly", out Toggle fly, IconKind.Airplane), Chip("Orbit", out Toggle _),
                Chip("Walk", out Toggle _, IconKind.Walk)),
            Row(
                IconToggle(IconKind.StarOutline, IconKind.Star, out Toggle star, 32),
                IconToggle(IconKind.StarOutline, IconKind.Star, out Toggle _, 32),
                Spacer(),
                PageDot(out AnimatorDrivenToggle dot),
                PageDot(out AnimatorDrivenToggle _),
                PageDot(out AnimatorDrivenToggle _)),
            SliderField(out var slider, 0, 10, wholeNumbers: true));
        // Both radios join one group, which is added to the card itself, so that choosing one can
        // release the other. The chips are given no group.
        walk.Group = cycle.Group = card.Add(new ToggleGroup());
        // Starting values are set before the listeners below are attached, so that building the
        // card does not report them as the user's doing.
        walk.IsOn = fly.IsOn = star.IsOn = true;
        slider.Value = 3;
        dot.On();
        informed.ValueChanged.AddListener(on => report($"informed {on}"));
        cycle.ValueChanged.AddListener(on => report($"cycle {on}"));
        touches.Click += () => report($"touches {touches.IsOn(true)}");
        slider.ValueChanged.AddListener(value => report($"slider {value}"));
        return card;
    }

    private SceneObject Fields()
    {
        var card = Card(
            Heading("Fields"),
            ChoiceField("Home town", out var choice),
            SuggestField("Place of work", out var suggest, hint: "Start typing"),
            TextArea("Your opinion", out var opinion, hint: "What would you change?"));
        choice.Options = suggest.Options = towns;
        // The field gives an index, which names the right town only while its options are this
        // same list in the same order: index 3 reports Helsinki. The suggestion field below gives
        // the text itself.
        choice.ValueChanged.AddListener(index => report($"home {towns[index]}"));
        suggest.Picked.AddListener(town => report($"work {town}"));
        // Line breaks become bars so that a report stays on one line: an opinion of two lines, a
        // and b, is reported as a|b.
        opinion.EditEnded.AddListener(text => report($"opinion {text.Replace('\n', '|')}"));
        return card;
    }

    private SceneObject Form()
    {
        var page = FormPage(
            TopBar(IconButton(IconKind.ArrowLeft, out Button back)),
            Title("Sign in"),
            Body("Your account keeps your answers together.").Colored(Palette.MutedInk),
            Field("E-mail", out var email, hint: "name@example.org"),
            Field("Password", out var password, masked: true,
                trailing: IconToggle(IconKind.EyeOutline, IconKind.EyeOffOutline, out Toggle eye)),
            PrimaryButton("Sign in", out Button submit),
            TextButton("Forgot your password?", out Button _));
        back.Clicked.AddListener(() => form.Close());
        // The field is created masked and the toggle is not switched on here, so the two agree at
        // the start. On shows the letters, off hides them again.
        eye.ValueChanged.AddListener(shown => password.InputType = shown ? InputType.Standard : InputType.Password);
        // The report gives only the number of letters in the password, never its text. Both fields
        // are read at the click, so they hold what was typed last.
        submit.Clicked.AddListener(() => report($"submitted {email.Text} with {password.Text.Length} letters"));
        return page;
    }

    private SceneObject Map()
    {
        // No real map is drawn: a filled box plays the land, and the buttons and the joystick are
        // pinned over it.
        var overlay = Overlay(
            Box("Land").Fill().Background(Palette.TintOf(Palette.Confirm)),
            MapButton(IconKind.Menu, out Button _).Pin(Alignment.TopLeft),
            Column(MapButton(IconKind.Magnify, out Button _), MapButton(IconKind.CrosshairsGps, out Button _, primary: true))
                .Spaced(Gap.S).Pin(Alignment.TopRight),
            JoystickPad(out var joystick).Pin(Alignment.TopCenter, y: 120),
            Sheet(
                Header(Heading("Harbour park"), IconButton(IconKind.Close, out Button close)),
                Column(
                    Picture(out _, out _).Height(160),
                    Row(Badge("Survey open", Palette.Confirm), Caption("1.2 km away")),
                    Body(Story),
                    Strip(Row([.. towns.Select(town => Chip(town, out Toggle _))]).Padded(Gap.XS)),
                    Divider(),
                    MenuRow(IconKind.FilePdfBox, "Plans", out Button _),
                    Rows(out var rows)),
                PrimaryButton("View in 3D", out Button _, IconKind.CubeOutline)));
        // The strong label is left without text, as each copy gets its own in the loop below. Get
        // finds components by their type alone, so adding labels or buttons to this template can
        // change which one it returns.
        var template = SceneObject.Template(() => RowButton(
            out Button _,
            Picture(out _, out _).Sized(48),
            Column(Strong().Lines(1), Caption("Open for comment")).Spaced(0).Grow(),
            Icon(IconKind.ChevronRight)));
        foreach (var town in towns)
        {
            template.Instantiate(rows).Get(out Label name).Get(out Button row);
            name.Text = $"Around {town}";
            // The loop variable is new for each town, so each row reports its own.
            row.Clicked.AddListener(() => report($"row {town}"));
        }

        close.Clicked.AddListener(() => map.Close());
        // Both axes are rounded to whole numbers: 0.4 and 0.6 are reported as 0 and 1.
        joystick.Moved.AddListener(value => report($"joystick {value.x:F0} {value.y:F0}"));
        return overlay;
    }

    private SceneObject Question()
    {
        // Cancel is the button with a handler here. The other one is shown for its looks, and
        // pressing it runs no code of this class.
        var question = Dialog(
            Header(Heading("Delete your account?")),
            Body("Your profile and your answers are removed. This cannot be undone."),
            Actions(SecondaryButton("Cancel", out Button cancel), DangerButton("Delete account", out Button _)));
        cancel.Clicked.AddListener(() => dialog.Close());
        return question;
    }
}
