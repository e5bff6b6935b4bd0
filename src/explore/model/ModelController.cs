using Services;
using Services.Datas;
using Stage;

namespace Model;

/// <summary>
/// The hub between the model's own machine and the screens that show it. Main thread only. A request that nobody hears is lost,
/// so wait for <see cref="StateReady"/> before asking to load.
/// </summary>
public static class ModelController
{
    static ModelController() => ProcessState.OnReset(() =>
    {
        (LoadModel, EnableLights, EnableDepthMasks) = (null, null, null);
        UnloadModel = Show = Hide = ModelGetLoaded = ModelLoadingError = ModelGetUnloaded = ModelViewChanged = null;
        ModelIsLoaded = StateReady = Visible = false;
    });

    /// <summary>Carries the path of the bundle's file.</summary>
    public static event Action<string>? LoadModel;

    public static event Action? UnloadModel;

    public static event Action? Show;

    public static event Action? Hide;

    public static event Action<bool>? EnableLights;

    public static event Action<bool>? EnableDepthMasks;

    /// <summary>The scenes are there, but the model is not prepared yet.</summary>
    public static event Action? ModelGetLoaded;

    public static event Action? ModelLoadingError;

    public static event Action? ModelGetUnloaded;

    /// <summary>The model has been prepared.</summary>
    public static event Action? ModelViewChanged;

    /// <summary>From the start of a load to the end of its unload.</summary>
    public static bool ModelIsLoaded { get; internal set; }

    public static bool StateReady { get; internal set; }

    /// <summary>What was last asked for.</summary>
    public static bool Visible { get; private set; }

    /// <summary>Loads the active project's bundle from the response cache. One that is not there fails like any bad file.</summary>
    public static void AskLoadModel(SessionData sessionData)
    {
        if (sessionData.Project is { } project)
            AskLoadModel(CachedPathOf(project.GetBundleId()));
    }

    public static void AskLoadModel(string bundlePath) => LoadModel?.Invoke(bundlePath);

    public static void AskUnloadModel() => UnloadModel?.Invoke();

    public static void AskShow()
    {
        Visible = true;
        Show?.Invoke();
    }

    public static void AskHide()
    {
        Visible = false;
        Hide?.Invoke();
    }

    public static void AskEnableLights(bool isEnabled) => EnableLights?.Invoke(isEnabled);

    public static void AskEnableDepthMasks(bool isEnabled) => EnableDepthMasks?.Invoke(isEnabled);

    internal static void AskModelGetLoaded() => ModelGetLoaded?.Invoke();

    internal static void AskModelLoadingError() => ModelLoadingError?.Invoke();

    internal static void AskModelGetUnloaded() => ModelGetUnloaded?.Invoke();

    internal static void AskModelViewChanged() => ModelViewChanged?.Invoke();

    /// <summary>Drops the cached bundle with this file, so that the next load downloads it again.</summary>
    internal static void ForgetBundle(string bundlePath) => CacheUtility.ForgetFile(bundlePath);

    private static string CachedPathOf(string? key)
    {
        using var cache = CacheUtility.FileCache;
        return key is not null && cache.HasEntry(key) ? cache.GetEntry(key).Filepath : "";
    }
}
