/*
 * Checks how progress is split into weighted parts, once for steps that follow each other and once
 * for parts that run side by side.
 */
namespace Foundation.Tests;

public class ProgressTests
{
    [Fact]
    public void SequentialStepsTakeWeightedSlicesAndNameThemselves()
    {
        using var notifier = new ProgressNotifier("Download");
        var (fractions, names) = (new List<float>(), new List<string?>());
        notifier.Subscribe(fractions.Add);
        notifier.Groups.Subscribe(group => names.Add(group.FormatedName(" / ")));
        var (list, unnamed) = (notifier.Sequential("List", 1), notifier.Sequential(null, 3));

        list.Report(0.5f);
        unnamed.Sequential("Models").Report(0.5f);

        // The weights 1 and 3 make slices of 0.25 and 0.75. Half the list is 0.125; the next step
        // counts the list as done, giving 0.25 + 0.75 * 0.5 = 0.625.
        Assert.Equal([0, 0.125f, 0.625f], fractions);
        // The step without a name is left out of the path.
        Assert.Equal([null, "Download / List", "Download / Models"], names);
    }

    [Fact]
    public void ParallelPartsAddUpTheirAdvances()
    {
        using var stage = new StageDriver();
        var total = new ProgressRecorder();
        var group = total.AsGroup();
        var (small, large) = (group.Task(weight: 1)!, group.Task(weight: 3)!);

        large.Report(0.5f);
        small.Report(1);
        large.Report(1);
        stage.Step();

        // Each part adds its own advance: 0.75 * 0.5, then 0.25, then the remaining 0.375.
        Assert.Equal([0.375f, 0.625f, 1], total.Values);
        Assert.Null(ProgressUtility.AsGroup(null).Task());
    }
}
