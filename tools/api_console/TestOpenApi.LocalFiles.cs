using System.Reactive.Linq;
using Orvelle.Common.Serialization;
using Services;
using Services.Datas;
using Stage;

namespace Agorion.ApiConsole;

// Copies of the back end on the local disk, relative to the working directory: the demo projects with their media, the
// pilot project's questions, and the upload of the pilot project's three bundle files.
public sealed partial class TestOpenApi
{
    private static string PilotProjectName => ConsoleSettings.PilotProject;

    /// <summary>Copies each demo project, one after another; a second run fetches only the files that are missing.</summary>
    internal async Task DownloadDemo()
    {
        foreach (var projectId in ConsoleSettings.DemoProjects)
            await DownloadDemo(projectId);
    }

    internal async Task DownloadDemo(string projectId)
    {
        var record = (await service.CallRx(() => service.Project.GetProjectItemAsync(projectId))).Retrive();
        var folder = SafeName(projectId);
        var projectFile = Path.Combine(folder, "_project.json");
        Log.Info(projectFile);
        if (!File.Exists(projectFile))
            Serializer.Serialize(record, projectFile, format);

        // A project without a bundle record lacks its four files as it would lack any other medium.
        var bundle = record.Bundle3d;
        (MediaObjectId? Id, string? Name)[] files =
        [
            (bundle?.LogProcessFile, "LogProcess.json"),
            (bundle?.AndroidBundleFile, "model.android.assetbundle"),
            (bundle?.IosBundleFile, "model.ios.assetbundle"),
            (bundle?.WindowsBundleFile, "model.windows.assetbundle"),
            (record.TopViewImageId, "TopView.png"),
            (record.ImageId, "preview.png"),
            (record.Model3D, null),
        ];
        foreach (var (id, name) in files)
            await DownloadMedia(projectId, id?.Id, name);
    }

    /// <param name="name">None takes the media object's own file name, kept to a name of one level in the project's folder.</param>
    internal async Task DownloadMedia(string projectId, string? mediaId, string? name)
    {
        if (string.IsNullOrEmpty(mediaId))
            return;

        if (name is null)
        {
            try
            {
                var filename = (await service.CallRx(() => service.MediaObject.GetMediaObjectItemAsync(mediaId))).Filename;
                name = FileName(filename, mediaId);
            }
            catch (Exception error)
            {
                Log.Exception(error);
                return;
            }
        }

        Log.Info(name);
        var folder = SafeName(projectId);
        var target = Inside(folder, name);
        if (File.Exists(target))
            return;

        try
        {
            await using var content = await service.CallRx(() => service.MediaObject.DownloadMediaObjectItemAsync(mediaId));
            await WriteWhole(target, content, replace: false);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    /// <summary>Saves one media object in the working directory, through the response cache. Failures are only logged.</summary>
    public async Task Dl(string projectId, string mediaId)
    {
        try
        {
            var record = (await service.CallRx(() => service.MediaObject.GetMediaObjectItemAsync(mediaId))).Retrive()!;
            Log.Info(record);
            await using var content = await service.CallRx(() => service.MediaObject.DownloadMediaObjectItemAsync(mediaId))
                .WithCache(mediaId, skip: true);
            var name = SafeName(string.Format(
                "{2}_{1}_{0}_{3}", projectId, mediaId, FileName(record.Filename, mediaId), record.UploadDate.Ticks));
            await WriteWhole(Inside(".", name), content, replace: true);
        }
        catch (Exception)
        {
            Log.Error(string.Format("{{ projectId = {0}, mediaId = {1} }}", projectId, mediaId));
        }
    }

    /// <summary>Exports the questions of the pilot's one published project, in its order, to a JSON file.</summary>
    internal async Task FixPilotProject()
    {
        var mainProjectId = ConsoleSettings.PilotMainProject is { Length: > 0 } id
            ? id
            : throw new InvalidOperationException($"No pilot main project is set: set {ConsoleSettings.PilotMainProjectKey}.");
        var pilots = (await Paged(service, nameof(Project), Whole(nameof(Project), page =>
                service.Project.GetProjectCollectionAsync(mainProjectId: mainProjectId, page: page))))
            .Items.Select(model => model.Retrive()).ToArray();
        foreach (var pilot in pilots)
            Log.Info(string.Format("{{ State = {0}, CreatedAt = {1} }}", pilot.State, pilot.CreatedAt));
        var published = pilots.Single(pilot => pilot.State == ProjectStatus.Published);
        var questionsDict = (await ReadQuestions(service)).ById;
        Services.Datas.Question[] asked =
            [.. published.Questions.Select(id => questionsDict.GetValueOrDefault(id?.Id ?? "")).OfType<Services.Datas.Question>()];
        Serializer.Serialize(asked, SafeName(PilotProjectName + "-Question.json"), format);
    }

    /// <summary>Sends the three platform bundles at the path fields to the sample project.</summary>
    internal async Task UploadPilotProject()
    {
        var id = project!.Id;
        await using var ios = File.OpenRead(pathiOS ?? "");
        await using var android = File.OpenRead(pathAndroid ?? "");
        await using var windows = File.OpenRead(pathWin ?? "");
        await service.CallRx(() =>
            service.Project.BundleFilesProjectCollectionAsync(id, Rewound(ios), Rewound(android), Rewound(windows)));
    }

    /// <summary>A name from the back end or a setting, kept to one level of the working directory.</summary>
    internal static string SafeName(string? name)
    {
        var safe = string.Join("_", (name ?? "").Split([.. Path.GetInvalidFileNameChars(), '/', '\\']));
        return safe is "" or "." or ".." ? throw new InvalidDataException($"'{name}' cannot name a file.") : safe;
    }

    /// <summary>
    /// A media object's file name as a name of one level: its last segment, at either kind of slash, with the characters that
    /// a file name cannot hold replaced. The media id stands in when nothing usable is left.
    /// </summary>
    internal static string FileName(string? filename, string mediaId)
    {
        var last = (filename ?? "").Split('/', '\\')[^1];
        var safe = string.Join("_", last.Split(Path.GetInvalidFileNameChars()));
        return string.IsNullOrWhiteSpace(safe) || safe is "." or ".." ? SafeName(mediaId) : safe;
    }

    /// <summary>The path of a file in the folder, refused when it would lie anywhere else.</summary>
    private static string Inside(string folder, string name)
    {
        var root = Path.GetFullPath(folder);
        var target = Path.GetFullPath(Path.Combine(root, name));
        return Path.GetDirectoryName(target) == root.TrimEnd(Path.DirectorySeparatorChar)
            ? target
            : throw new InvalidDataException($"'{name}' would be written outside {root}.");
    }

    /// <summary>
    /// Copies the stream into a file of a passing name beside the target and gives it the target's name once the copy is
    /// whole, so that a copy cut short leaves no file that a later run would take for complete.
    /// </summary>
    internal static async Task WriteWhole(string target, Stream content, bool replace)
    {
        var partial = target + "." + Guid.NewGuid().ToString("N")[..8] + ".part";
        try
        {
            await using (var file = new FileStream(partial, FileMode.CreateNew))
            {
                await content.CopyToAsync(file);
                file.Flush(flushToDisk: true);
            }

            // On the disk before it takes the target's name, and the name after it, so that a power cut leaves no empty file.
            File.Move(partial, target, overwrite: replace);
            AtomicFile.SyncFolder(Path.GetDirectoryName(Path.GetFullPath(target))!);
        }
        finally
        {
            File.Delete(partial);
        }
    }
}
