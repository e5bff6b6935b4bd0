/*
 * Checks that controls drawn anew by code on each pass keep their identity, text, focus and scroll
 * position between passes. Each test hands Draw a delegate, which a Drawer component runs from
 * OnGui; the test then clicks, types or scrolls through the StageDriver, and reads the variables
 * that the delegate captured. Changing those variables between steps changes what the next pass
 * draws.
 */
using Stage.UI;

namespace Stage.Tests;

public class GuiTests
{
    [Fact]
    public void AClickIsReportedOnceAndStaysWithItsButtonWhenANeighbourAppears()
    {
        using var stage = new StageDriver();
        var (names, clicks) = (new List<string> { "Get" }, new List<string>());
        // The query runs anew in every pass: it draws a button for each name in the list at that
        // moment and adds those that report a click.
        Draw(() => clicks.AddRange(names.Where(name => Gui.Button(name))));
        stage.Click("Get");
        stage.Step(3);

        // The press lands on "Get", and "Sync" then takes its place under the pointer.
        InputQueue.Press(MouseButton.Left);
        stage.Step();
        names.Insert(0, "Sync");
        stage.Step();
        InputQueue.Release(MouseButton.Left);
        stage.Step(2);
        // The single entry comes from the first click. The second press began on "Get" and was
        // released over "Sync", so it counts for neither.
        Assert.Equal(["Get"], clicks);
        Assert.Equal(["Sync", "Get"], UiSight.TextsInView());

        names.Clear();
        stage.Step();
        Assert.Empty(UiSight.TextsInView());
    }

    [Fact]
    public void FieldsKeepNullUntilTypedInAndKeepTheFocusWhenANeighbourAppears()
    {
        using var stage = new StageDriver();
        string? code = null;
        var (password, number, changes) = ("", 0f, 0);
        Draw(() =>
        {
            // The neighbour appears above once "a" has been typed, so "b" reaches the code field
            // only if the focus follows the key and not the position.
            if (code is not null)
                Gui.TextField("neighbour");
            code = Gui.TextField(code, key: "code");
            password = Gui.PasswordField(password, maxLength: 4, key: "password");
            // The field must keep text that the number cannot: "-" does not parse and leaves 0,
            // and "-1." parses to -1, which would be written back as "-1". Were the typed text
            // replaced by that, the final "5" would give -15 and not -1.5.
            number = float.TryParse(Gui.TextField($"{number}", key: "number"), out var parsed) ? parsed : number;
            changes += Gui.Changed ? 1 : 0;
        });

        stage.Click("code");
        Assert.Equal((null, 0), (code, changes));
        stage.Type("a");
        stage.Type("b");
        stage.Fill("password", "123456");
        stage.Fill("number", "-");
        stage.Type("1.");
        stage.Step(3);
        stage.Type("5");

        Assert.Equal(("ab", "1234", -1.5f), (code, password, number));
        Assert.False(stage.Sees("1234"));
    }

    [Fact]
    public void AComponentThatThrowsLeavesNoGroupOrStateToTheNext()
    {
        using var stage = new StageDriver();
        var isOn = false;
        Draw(() =>
        {
            // Leaves a scale, a space, an open window and disabled controls behind when it throws,
            // and the next drawer must meet none of them.
            Gui.ScaleAroundPivot(Vector2.One * 2, Vector2.Zero);
            Gui.Space(100);
            Gui.Window("Broken");
            Gui.Enabled = false;
            throw new IOException("broken");
        });
        Draw(() => isOn = Gui.Toggle(isOn, "Switch"));

        stage.Click("Switch");

        Assert.True(isOn);
        Assert.InRange(Screen.Height - Caption("Switch").ScreenBounds.YMax, 0, 10);
        // The space of 100 under a scale of 2 puts the window 200 pixels below the top, so what
        // was drawn before the exception stays, in its place.
        Assert.InRange(Screen.Height - Caption("Broken").ScreenBounds.YMax, 200, 240);
        stage.ExpectError("broken");
    }

    [Fact]
    public void AScrollViewFollowsTheWheelAndTheCallersPosition()
    {
        using var stage = new StageDriver();
        var position = Vector2.Zero;
        Draw(() =>
        {
            using var view = Gui.ScrollView(ref position, width: 200, height: 100);
            for (var i = 0; i < 50; i++)
                Gui.Label($"line {i}");
        });

        stage.Step();
        stage.Scroll(new Vector2(50, Screen.Height - 50), -1);
        Assert.True(position.y > 0);
        Assert.False(stage.Sees("line 0"));

        // A caller may ask for the end without knowing the height of the content: the view brings
        // the value back into range and writes it through the ref.
        position.y = float.PositiveInfinity;
        stage.Step(2);
        Assert.True(stage.Sees("line 49"));
        Assert.InRange(position.y, 500, 1500);
    }

    /// <summary>
    /// Fails unless exactly one label has the text, so a caption drawn twice is noticed as well as
    /// a missing one.
    /// </summary>
    private static RectTransform Caption(string text) =>
        Scenes.FindComponents<Label>().Single(label => label.Text == text).RectTransform;

    private static void Draw(Action draw) => _ = new SceneObject("Drawer", new Drawer(draw));

    private sealed class Drawer(Action draw) : Component
    {
        protected override void OnGui() => draw();
    }
}
