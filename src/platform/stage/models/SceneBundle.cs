namespace Stage;

/// <summary>
/// The scenes of one glTF binary, registered with <see cref="Scenes"/> until the bundle is disposed. Scenes that were loaded
/// outlive the bundle; its meshes and textures go when the last of them is unloaded. See docs/models.md.
/// </summary>
public sealed class SceneBundle : IDisposable
{
    private static int lastNumber;

    private readonly string[] names;
    private readonly List<StageObject> assets;
    private bool isDisposed;

    private SceneBundle(ImportedModel model)
    {
        var number = ++lastNumber;
        assets = model.Assets;
        names = [.. model.Scenes.Select((_, index) => $"Bundle{number}-Scene{index}")];
        foreach (var (name, roots) in names.Zip(model.Scenes))
            Scenes.Register(name, () => ModelBuilder.Build(roots));
        Scenes.Unloaded += ReleaseIfUnused;
    }

    /// <summary>In the file's order. A scene's name is its path without the folder and the extension.</summary>
    public IReadOnlyList<string> ScenePaths => [.. names.Select(name => $"Scenes/{name}.scene")];

    /// <summary>Reads the file on another thread. Progress and the result come on the main thread, in later frames.</summary>
    /// <exception cref="InvalidDataException">The file is no valid, self-contained glTF binary, or is too large.</exception>
    /// <exception cref="NotSupportedException">The file needs an extension that is not read; it is not damaged.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static async Task<SceneBundle> OpenAsync(
        string path, IProgress<float>? progress = null, CancellationToken cancellation = default)
    {
        var fraction = 0f;
        var reading = Task.Run(
            () => ModelImporter.Import(path, done => Volatile.Write(ref fraction, done), cancellation), cancellation);
        do
        {
            progress?.Report(Volatile.Read(ref fraction));
            await Wait.NextFrame(CancellationToken.None);
        }
        while (!reading.IsCompleted);

        var bundle = new SceneBundle(await reading);
        progress?.Report(1);
        return bundle;
    }

    public void Dispose()
    {
        isDisposed = true;
        Array.ForEach(names, Scenes.Unregister);
        ReleaseIfUnused(Scene.None);
    }

    private void ReleaseIfUnused(Scene unloaded)
    {
        if (!isDisposed || names.Any(name => Scenes.Find(name).IsValid))
            return;

        Scenes.Unloaded -= ReleaseIfUnused;
        assets.ForEach(asset => asset.DestroyNow());
        assets.Clear();
    }
}
