/*
 * Checks text from markup to editing: reading tags, breaking lines, shortening and shrinking,
 * finding links, and typing into inputs. The first two tests use ShapedText alone and need no
 * stage. The others put a label or an input on a canvas under a StageDriver, which also plays the
 * keys and clicks.
 */
using Stage.UI;
using static Stage.Tests.BareUi;

namespace Stage.Tests;

public class TextTests
{
    /// <summary>
    /// A tag that is unknown, has an unreadable value or is never closed stays in the text letter
    /// for letter, and a br tag becomes a newline.
    /// </summary>
    [Theory]
    [InlineData("<b>bold</b> <size=150%>big<margin=100> <color=#358efc>blue</color>", "bold big blue")]
    [InlineData("<align=\"left\">a<br>b", "a\nb")]
    [InlineData("1 < 2 <unknown> <size=x> <b", "1 < 2 <unknown> <size=x> <b")]
    public void Tags_are_read_and_anything_else_is_text(string source, string plain) =>
        Assert.Equal(plain, new ShapedText(source, readTags: true).Text);

    /// <summary>
    /// Expected lines are joined with a bar. A space stays at the end of the line it breaks, a
    /// newline belongs to neither line, and a final newline opens an empty last line. A word too
    /// long is split between letters, and even at width 0 a line takes one letter, so layout always
    /// advances.
    /// </summary>
    [Theory]
    [InlineData("first second", 70, "first |second")]
    [InlineData("a\n\rb\n", 500, "a|\rb|")]
    [InlineData("ab well-known", 75, "ab well-|known")]
    [InlineData("an e-mail", 50, "an |e-mail")]
    [InlineData("sur « Envoyer »", 90, "sur |« Envoyer »")]
    [InlineData("mmmmm", 30, "mm|mm|m")]
    [InlineData("mm", 0, "m|m")]
    [InlineData("", 100, "")]
    public void Lines_break_at_spaces_and_else_where_they_must(string text, float width, string lines)
    {
        var layout = new ShapedText(text).Layout(new TextStyle(16), width);
        Assert.Equal(lines, string.Join('|', layout.Lines.Select(line => text[line.Start..line.End])));
    }

    [Fact]
    public void Long_text_is_cut_or_shrunk_when_asked()
    {
        using var stage = new StageDriver();
        var label = new Label { Text = "Osallistu kaupunkisuunnitteluun tänään", MaxLines = 1 };
        NewCanvas().AddChild("Text", At(0, 0, 150, 40), label);
        Assert.True(Assert.Single(label.CurrentLayout.Lines).HasEllipsis);

        (label.MaxLines, label.BestFit, label.MinFontSize) = (0, true, 4);
        Assert.InRange(label.CurrentLayout.Style.Size, 8, 16);
        Assert.False(label.CurrentLayout.SplitsWord);
        Assert.InRange(label.CurrentLayout.Height, 0, 40.5f);
    }

    [Fact]
    public void Links_are_found_under_the_pointer()
    {
        using var stage = new StageDriver();
        var label =
            new RichLabel { Text = "plain\n<link=\"https://example.org/?a=b\">link</link>", FontSize = 20, LineHeight = 1 };
        NewCanvas().AddChild("Text", At(0, 0, 200, 40), label);
        // Two lines of 20 fill the height of 40, so y = 30 hits the plain line and y = 10 the
        // link's. At x = 150 the pointer is past the end of the link, which counts as no link.
        Assert.Equal(-1, label.LinkAt(new Vector2(10, 30)));
        Assert.Equal(-1, label.LinkAt(new Vector2(150, 10)));
        Assert.Equal("https://example.org/?a=b", label.Links[label.LinkAt(new Vector2(10, 10))]);
    }

    [Fact]
    public void An_input_edits_with_caret_selection_and_clipboard()
    {
        using var stage = new StageDriver();
        var input = NewCanvas().AddInput("Name", At(0, 0, 300, 30));
        stage.Fill("Name", "Hyvää päivää 👍🏽");
        // The thumb and its skin tone are two code points in four chars, yet one Backspace has to
        // remove them together.
        stage.Press(Key.Backspace);
        Assert.Equal("Hyvää päivää ", input.Text);

        // Selects the last word with the space after it, so cutting and pasting it at the start
        // swaps the two words.
        stage.Press(Key.LeftControl, Key.LeftShift, Key.LeftArrow);
        stage.Press(Key.LeftControl, Key.X);
        stage.Press(Key.Home);
        stage.Press(Key.LeftControl, Key.V);
        Assert.Equal("päivää Hyvää ", input.Text);

        stage.Advance(1);
        stage.Click(new Vector2(20, 20));
        stage.Click(new Vector2(20, 20));
        Assert.Equal("päivää", input.SelectedText);

        // In a single line input the break inside becomes one space, although it is two
        // characters, and the one at the end is dropped.
        Clipboard.Text = "two\r\nlines\n";
        stage.Press(Key.LeftControl, Key.V);
        Assert.Equal("two lines Hyvää ", input.Text);
    }

    [Fact]
    public void A_password_is_neither_shown_nor_copied_and_a_listener_may_cut_the_text()
    {
        using var stage = new StageDriver();
        var input = NewCanvas().AddInput("Password", At(0, 0, 300, 30));
        input.InputType = InputType.Password;
        // Setting Text inside its own change event must not loop: a text already cut to four
        // characters is set to itself.
        input.ValueChanged.AddListener(text => input.Text = text[..Math.Min(4, text.Length)]);
        stage.Fill("Password", "secret");
        stage.Press(Key.LeftControl, Key.A);
        stage.Press(Key.LeftControl, Key.C);
        Assert.Equal(("secr", ""), (input.Text, Clipboard.Text));
        Assert.Equal(["••••"], UiSight.TextsInView());
    }
}
