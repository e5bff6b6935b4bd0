/*
 * Registers the build information and reads it back as JSON from the "version" resource, to show
 * that it holds a plausible build time and the packages with their versions.
 */
using Orvelle.Builder;
using Stage;

namespace Agorion.App.Tests;

public class BuildInformationTests
{
    [Fact]
    public void TheBuildWritesWhatTheVersionPanelReads()
    {
        using var stage = new StageDriver();
        BuildInformation.Register();

        var data = FieldJson.FromJson<VersionData>(Resources.Load<string>("version"))!;

        // A timestamp left at 0 would decode to the year 1 and fall below this range.
        Assert.InRange(DateTime.FromBinary(data.BuildTimestamp), new DateTime(2020, 1, 1), DateTime.Now);
        Assert.Contains(data.Packages, package => package.Name == "SkiaSharp" && package.Version.Length > 0);
    }
}
