/*
 * Exercises the debugging aids: the stream profiler, the nested GUI scopes, the version panel, the
 * output of a process as a stream, and the data class check. Tests that need the engine open a
 * StageDriver first and drive it by clicks, steps and advances of time, then read back texts, GUI
 * state or logged errors. The process test runs a real shell and takes just its time limit from
 * the driver.
 */
using System.Diagnostics;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using System.Reactive.Threading.Tasks;
using Orvelle.Builder;
using Orvelle.Common;
using Orvelle.Common.RxDebuggers;
using Stage;
using Stage.UI;

namespace Foundation.Tests;

public class DebugToolTests
{
    [Fact]
    public void TheProfilerListsSubscribedStreamsWithTheirStates()
    {
        using var stage = new StageDriver();
        _ = new SceneObject("Profiler", new RxDebuggerWG());
        var poses = new Subject<int>();
        var subscription = poses.Profil("Pose").Subscribe();
        // Nothing subscribes to this stream, so it must not appear in the list below.
        poses.Profil("Unused");
        Observable.Return(1).Profil("Origin").Subscribe().Dispose();
        poses.OnNext(42);

        stage.Click("Show");
        // Origin has completed and keeps its row with that state, but the 1 it delivered is not
        // among the texts.
        Assert.Equal(
            ["Show", "Clear", "Pose (1)", "Pose", "42", "Running", "V", "X", "Origin (1)", "Origin", "Completed", "V", "X"],
            UiSight.TextsInView());
        foreach (var (width, height) in new[] { (1280, 800), (390, 844) })
        {
            // A frame has to run at the new size before the picture is taken.
            Screen.Resize(width, height);
            stage.Step();
            stage.Screenshot($"stream-profiler-{width}").Dispose();
        }

        subscription.Dispose();
        stage.UntilSees("Canceled");
        stage.Click("Clear");
        Assert.False(stage.Sees("Pose"));
    }

    [Fact]
    public void GuiScopesNest()
    {
        using var stage = new StageDriver();
        using (ImGuiTools.Disable)
        {
            // Closing the inner scope has to bring back the disabled state of the outer one, not
            // simply enable the GUI.
            new ImGuiTools.EnabledScope(true).Dispose();
            Assert.False(Gui.Enabled);
        }

        Assert.True(Gui.Enabled);

        // The second round shows that a change which was pending in the first does not come back.
        foreach (var changesFirst in new[] { true, false })
        {
            Gui.Changed = false;
            ImGuiTools.PushChanged();
            Gui.Changed = changesFirst;
            ImGuiTools.PushChanged();
            // The second push cleared the flag and nothing changed after it, so the inner pop
            // gives false. The outer pop then gives what was set between the two pushes, which
            // means that a push must keep the pending value.
            Assert.False(ImGuiTools.PopChanged());
            Assert.Equal(changesFirst, ImGuiTools.PopChanged());
        }
    }

    [Fact]
    public void ThreeQuickTapsOpenTheVersionPanel()
    {
        using var stage = new StageDriver();
        var built = new DateTime(2025, 3, 4, 15, 6, 0, DateTimeKind.Utc).ToBinary();
        Resources.Register("version", () => $$"""{"BuildTimestamp":{{built}},"Packages":[{"Name":"Maps","Version":"2.1"}]}""");
        var (label, close) = (new Button(), new Button());
        var ui = SceneObject.Build(() =>
        {
            var root = new SceneObject("Version", label);
            var panel = root.AddChild("Panel", close);
            Label Text() => panel.AddChild("Text").Add(new Label());
            return root.Add(new VersionUI
            {
                versionText = root.Add(new Label()),
                versionUiSceneObject = panel,
                headerText = Text(),
                modulesText = Text(),
                packagesText = Text(),
            });
        });

        // The taps fall at 0, 0.1, 0.7, 1.1 and 1.5 seconds. The gap of 0.6 breaks the row, so
        // counting starts again at 0.7 and the tap at 1.5 is the third. Those three span 0.8
        // seconds, so the gap between taps counts, not the whole span.
        foreach (var pause in new[] { 0.1f, 0.6f, 0.4f, 0.4f })
        {
            label.Clicked.Invoke();
            stage.Advance(pause);
            Assert.False(ui.versionUiSceneObject.ActiveSelf);
        }

        label.Clicked.Invoke();
        Assert.True(ui.versionUiSceneObject.ActiveSelf);
        // The day comes before the month: this is 4 March 2025.
        Assert.Contains("\ntime: 04/03/25 15:06 - ", ui.headerText.Text);
        Assert.Equal(("v1.0.0", "", "Maps: 2.1\n"), (ui.versionText.Text, ui.modulesText.Text, ui.packagesText.Text));
        close.Clicked.Invoke();
        Assert.False(ui.versionUiSceneObject.ActiveSelf);
    }

    [Fact]
    public async Task AProcessGivesAllItsLinesBeforeTheEnd()
    {
        // The shell blocks on its read until a line arrives, so no output can come before the
        // stream is subscribed.
        var start = new ProcessStartInfo("sh", ["-c", "read go; seq 5000"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        // ToTask subscribes at once, and Count gives its number when the stream completes; a
        // completion ahead of the last lines would give less than 5000.
        var count = process.StandardOutputObservable().Count().ToTask();

        process.StandardInput.WriteLine();

        Assert.Equal(5000, await count.WaitAsync(TimeSpan.FromSeconds(StageDriver.Patience)));
    }

    [Fact]
    public void OnlyAClassWithBehaviourBreaksTheDataClassRule()
    {
        using var stage = new StageDriver();
        GuidelinesCheckingTools.CheckDataClass(typeof(VersionData));
        GuidelinesCheckingTools.CheckDataClass(typeof(WithOverride));
        GuidelinesCheckingTools.CheckDataClass(typeof(VersionUI));
        // Single allows one error in all, so the two types checked before VersionUI must have
        // passed silently.
        Assert.Contains(nameof(VersionUI), Assert.Single(stage.ExpectError("Guidelines")).Message);
    }

    /// <summary>
    /// Overriding ToString does not count as behaviour, so this type must pass the check.
    /// </summary>
    private sealed class WithOverride
    {
        public int Count { get; set; }

        public override string ToString() => $"{Count}";
    }
}
