/*
 * Keeps the code examples in docs/states.md true by compiling and running them here. The test
 * builds the example's state tree, opens the help page, goes back and checks that the page's
 * handler was removed on the way out. It then cuts the two documented regions out of this source,
 * embedded as a resource, and looks for each among the page's csharp blocks. The match is exact
 * after the common indent is removed, so a change inside a region, even to a comment, needs the
 * same change in the page.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using General.UI;
using Orvelle.States;
using Orvelle.UI;
using Stage;

namespace Agorion.App.Tests.Documented;

#region documented
public sealed class HelpPageState : AbstractUserInterfaceStateSceneData<IBackableUI>
{
    public required SceneObject BackState;                 // a link is the target state's object
}

public sealed class HelpPageStateInstance : AbstractUserInterfaceStateInstance<IBackableUI, HelpPageState>
{
    public HelpPageStateInstance()                         // the screen is already opening
    {
        mainUI.AskBack += OnAskBack;
        AtExit(() => mainUI.AskBack -= OnAskBack);
    }

    private void OnAskBack() => ChangeState(SceneData.BackState);
}
#endregion

public class DocumentedStateTests
{
    /// <summary>The examples of the page on states are this file's, so they build, and do what the page says.</summary>
    [Fact]
    public void The_example_of_the_page_on_states_builds_and_undoes_its_subscription_at_exit()
    {
        using var stage = new StageDriver();
        var help = new SceneObject("HelpPage").Add(new BackableUI());

        #region documented
        StateTree.Build(tree =>
            tree.State<EmptyStateInstance>("App",
                tree.State<EmptyStateInstance>("Home"),
                tree.State<HelpPageStateInstance>("Help", new HelpPageState { MainUi = help, BackState = tree.Link("Home") })));
        #endregion

        stage.Step();
        var app = StateTools.FindState("App")!;
        app.ChangeState("Help");
        Assert.True(help.IsOpened(true));

        // Asking back runs the instance's handler, which changes to the linked Home state; leaving
        // Help then runs its AtExit action.
        help.OnAskBack();
        Assert.Equal("Home", app.Current!.Id);
        // A field-like event keeps its handlers in a private field of the same name, which is null
        // once the last one is removed.
        Assert.Null(typeof(BackableUI).GetField(nameof(BackableUI.AskBack), BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(help));

        var page = Read("docs/states.md");
        var blocks = Regex.Matches(page, "```csharp\n(.*?)```", RegexOptions.Singleline).Select(match => match.Groups[1].Value);
        // The pattern does not find itself, because its \n stands in the source as a backslash and
        // a letter, not as a line break.
        var examples = Regex.Matches(Read("DocumentedStateTests.cs"), @"#region documented\n(.*?)\n *#endregion", RegexOptions.Singleline)
            .Select(match => Dedent(match.Groups[1].Value));
        // Assert.All passes on an empty list, so the count is checked first.
        Assert.Equal(2, examples.Count());
        Assert.All(examples, example => Assert.Contains(example, blocks));
    }

    private static string Read(string name)
    {
        // The line endings are made the same because the patterns and the comparison rely on \n.
        using var stream = typeof(DocumentedStateTests).Assembly.GetManifestResourceStream(name)!;
        return new StreamReader(stream).ReadToEnd().ReplaceLineEndings("\n");
    }

    private static string Dedent(string code)
    {
        var lines = code.Split('\n');
        // The smallest indent of the non-blank lines is cut from each line: with 8, a line at 12
        // moves to 4. Shorter lines can only be blank. The final line break is added because a
        // block on the page ends with one.
        var indent = lines.Where(line => line.Trim().Length > 0).Min(line => line.Length - line.TrimStart().Length);
        return string.Join('\n', lines.Select(line => line.Length >= indent ? line[indent..] : line.TrimStart())) + "\n";
    }
}
