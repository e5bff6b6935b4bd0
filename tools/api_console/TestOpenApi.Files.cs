using System.Diagnostics;
using System.Reactive.Linq;
using Agorion.Client;
using Services;
using Services.Datas;
using Stage;

namespace Agorion.ApiConsole;

// Files to and from the back end, media objects and trajectories. Every upload owns the streams that it opened at the press
// and closes them when it ends, after a failure too.
public sealed partial class TestOpenApi
{
    public async Task AccountSetImage()
    {
        var id = account!.Id;
        await using var file = GetFile();
        account = (await service.CallRx(() => service.Account.ImageAccountItemAsync(id, Rewound(file), cancellationToken)))
            .Retrive();
    }

    public async Task AccountSetCompanyImage()
    {
        var id = account!.Id;
        await using var file = GetFile();
        account = (await service.CallRx(() =>
            service.Account.CompanyImageAccountItemAsync(id, Rewound(file), cancellationToken))).Retrive();
    }

    /// <summary>Sends the upload source three times, once for each platform, and no process log.</summary>
    public async Task ProjectSetBundle()
    {
        var id = project!.Id;
        await using var ios = GetFile();
        await using var android = GetFile();
        await using var windows = GetFile();
        project = (await service.CallRx(() => service.Project.BundleFilesProjectCollectionAsync(
            id, Rewound(ios), Rewound(android), Rewound(windows), null, cancellationToken))).Retrive();
    }

    /// <summary>Always the first credit.</summary>
    public async Task ProjectSetCreditImage()
    {
        var id = project!.Id;
        await using var file = GetFile();
        project = (await service.CallRx(() =>
            service.Project.CreditFileProjectCollectionAsync(id, 0, Rewound(file), cancellationToken))).Retrive();
    }

    public async Task ProjectSetImage()
    {
        var id = project!.Id;
        await using var file = GetFile();
        project = (await service.CallRx(() => service.Project.ImageProjectCollectionAsync(id, Rewound(file), cancellationToken)))
            .Retrive();
    }

    public async Task ProjectAddMedia()
    {
        var id = project!.Id;
        await using var file = GetFile();
        project = (await service.CallRx(() => service.Project.MediaProjectCollectionAsync(id, Rewound(file), cancellationToken)))
            .Retrive();
    }

    public async Task ProjectSetModel()
    {
        var id = project!.Id;
        await using var file = GetFile();
        project = (await service.CallRx(() =>
            service.Project.Model3dProjectCollectionAsync(id, Rewound(file), cancellationToken))).Retrive();
    }

    public async Task ProjectSetTopview()
    {
        var id = project!.Id;
        await using var file = GetFile();
        project = (await service.CallRx(() =>
            service.Project.TopviewimageProjectCollectionAsync(id, Rewound(file), cancellationToken))).Retrive();
    }

    public async Task ViewpointSurveySetImage()
    {
        var id = viewpointSurvey!.Id;
        await using var file = GetFile();
        viewpointSurvey = (await service.CallRx(() =>
            service.ViewpointSurvey.SurveyImageViewpointSurveyCollectionAsync(id, Rewound(file), cancellationToken)))
            .Retrive();
    }

    /// <summary>Also logs the first record of each size class, the largest class first.</summary>
    public async Task MediaObjectList()
    {
        var read = await Pages(nameof(Media), page => service.MediaObject.GetMediaObjectCollectionAsync(page, cancellationToken));
        medias = Listed(read, [.. read.Select(model => model.Retrive()).OrderBy(record => record.Filename, TextOrder)]);
        media = FirstOf(read)?.Retrive() ?? media;
        foreach (var record in read.DistinctBy(record => SizeClass(record.Length)).OrderByDescending(record => record.Length))
            Log.Info(string.Format("{{ Id = {0}, Length = {1}, Filename = {2} }}", record.Id, record.Length, record.Filename));
    }

    /// <summary>The nearest whole number to the length's base-2 logarithm; an empty file is a class of its own.</summary>
    internal static int SizeClass(long length) => length <= 0 ? int.MinValue : (int)Math.Round(Math.Log2(length));

    public async Task MediaObjectGet()
    {
        var id = media!.Id;
        media = (await Single("Media", () => service.CallRx(() => service.MediaObject.GetMediaObjectItemAsync(id, cancellationToken)))).Retrive();
        Log.Info(string.Format("{{ UploadDate = {0} }}", media.UploadDate));
    }

    public async Task MediaObjectDel()
    {
        var id = media!.Id;
        await service.CallRx(() => service.MediaObject.DeleteMediaObjectItemAsync(id, cancellationToken));
        Log.Info("OK");
    }

    /// <summary>Shows the media object in the debug texture; a copy in the response cache is used without a request.</summary>
    public async Task MediaObjectGetMedia() => DebugTex(await MediaBytes());

    public async Task TrajectoryList(string? ownerAccountId, string? projectId)
    {
        var read = await Pages(nameof(Services.Datas.Trajectory), page =>
            service.Trajectory.GetTrajectoryCollectionAsync(ownerAccountId, projectId, page, cancellationToken));
        trajectories = Listed(read, [.. read.Select(model => model.Retrive()).OrderByDescending(record => record.StartAt)]);
        trajectory = FirstOf(read)?.Retrive() ?? trajectory;
    }

    public async Task TrajectoryAdd()
    {
        var body = trajectory?.Post();
        trajectory = (await service.CallRx(() => service.Trajectory.PostTrajectoryCollectionAsync(body, cancellationToken)))
            .Retrive();
    }

    public async Task TrajectoryGet()
    {
        var id = trajectory!.Id;
        trajectory = (await Single("Trajectory", () => service.CallRx(() => service.Trajectory.GetTrajectoryItemAsync(id, cancellationToken)))).Retrive();
        LogSpan(trajectory);
    }

    /// <remarks>
    /// A listed trajectory carries no points, and an empty list would erase the recorded path, so no points send none.
    /// </remarks>
    public async Task TrajectoryPut()
    {
        var (id, body) = (trajectory!.Id, trajectory.Put());
        if (trajectory.Points is null or { Count: 0 })
            body.Points = null;
        trajectory = (await service.CallRx(() => service.Trajectory.PutTrajectoryItemAsync(id, body, cancellationToken)))
            .Retrive();
        LogSpan(trajectory);
    }

    public async Task TrajectoryDel()
    {
        var id = trajectory!.Id;
        await service.CallRx(() => service.Trajectory.DeleteTrajectoryItemAsync(id, cancellationToken));
        Log.Info("OK");
    }

    /// <summary>Replaces each listed trajectory by its whole record, points included, one request after another.</summary>
    public async Task TrajectoryDownload()
    {
        for (var i = 0; i < trajectories.Length; i++)
        {
            var (index, id) = (i, trajectories[i].Id);
            var full = await Single("Trajectory", () => service.CallRx(() => service.Trajectory.GetTrajectoryItemAsync(id, cancellationToken)));
            trajectories[index] = full.Retrive();
        }
    }

    /// <summary>Times one download of the sample media object, and logs the milliseconds as a warning.</summary>
    public async Task Download()
    {
        var watch = Stopwatch.StartNew();
        ApiClient.progress = null;
        var response = await service.MediaObject.DownloadMediaObjectItemWithHttpInfoAsync(media!.Id, cancellationToken);
        await using (response.Data) { }
        Log.Warning(watch.ElapsedMilliseconds);
    }

    /// <summary>Times one upload of the sample media object's bytes as the sample account's company image.</summary>
    public async Task Upload()
    {
        await using var file = await MediaBytes();
        var watch = Stopwatch.StartNew();
        ApiClient.progress = null;
        await service.Account.CompanyImageAccountItemAsync(account!.Id, file, cancellationToken);
        Log.Warning(watch.ElapsedMilliseconds);
    }

    private async Task<Stream> MediaBytes()
    {
        var id = media?.Id;
        return await service.CallRx(() => service.MediaObject.DownloadMediaObjectItemAsync(id, cancellationToken))
            .WithCache(id, skip: true);
    }

    /// <summary>
    /// Puts an upload stream back at its start inside the call, which runs again after a re-login: the first run has read it
    /// to its end.
    /// </summary>
    internal static Stream Rewound(Stream stream)
    {
        stream.Position = 0;
        return stream;
    }

    private static void LogSpan(Services.Datas.Trajectory record) =>
        Log.Info(string.Format("{{ StartAt = {0}, EndAt = {1} }}", record.StartAt, record.EndAt));
}
