using System.Globalization;
using Agorion.App;
using Agorion.LocalBackend;
using Agorion.LocalBackend.Demo;
using Explore.States;
using Orvelle.States;
using Orvelle.States.Private;
using Services.Datas;
using Stage.Desktop;

namespace Agorion.Benchmarks;

/// <summary>
/// The application's first start on a fresh data folder, with the demo back end in its process as <c>./run</c> starts it,
/// while that draws the demo town's covers and gives back the memory that drawing took.
/// </summary>
internal static class FirstStartBudgets
{
    public const string FirstStartArgument = "--first-start";

    private const string Mark = "first start: ";

    /// <summary>
    /// In a process of its own, as the application is, so that no other budget has drawn the covers before. Within the
    /// loading popup's budget, which this is the first wait of.
    /// </summary>
    [Budget("First start: longest frame until the demo's covers are drawn and returned")]
    public static Result LongestFrame() => Result.Absolute(
        double.Parse(Measure.InOwnProcess(FirstStartArgument, Mark), CultureInfo.InvariantCulture), limit: 100);

    /// <summary>Starts as the application does, goes to the map as a visitor would, and prints the longest frame.</summary>
    public static int ShowFirstStart()
    {
        using var stage = new StageDriver();
        VirtualDisplay.UseInThisProcess();
        AgorionApp.Identify();
        AgorionApp.PrepareCode();
        var demoStart = Task.Run(() =>
            LocalBackendServer.Start(new LocalBackendOptions { DataFolder = Path.Combine(stage.StoragePath, "DemoBackend") }));
        using var host = new DesktopHost("First start");
        using var demo = demoStart.GetAwaiter().GetResult();
        AgorionApp.Start(demo.Address);
        stage.Step();
        stage.LongestFrame = TimeSpan.Zero;

        stage.Until(() => StateTools.FindState("NoticeShow")?.Instance is not null);
        stage.Click("Common/Ok");
        stage.Click("Launcher/Skip");
        // The map shows no marker until it has every cover that it shows; the back end draws them all.
        var onMap = AbstractBaseStateInstance.GetSharedData<CachedExploreDatas>().Projects;
        stage.Until(() => onMap.Count > 0 && DemoFiles.IsSettled);
        Console.WriteLine(Mark + stage.LongestFrame.TotalMilliseconds.ToString(CultureInfo.InvariantCulture));
        return 0;
    }
}
