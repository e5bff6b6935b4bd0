using System.Globalization;

namespace Stage;

public enum RuntimePlatform
{
    Linux,
    Windows,
    MacOS,
    Android,
    IOS,
}

/// <summary>Who is running, where its files are, and the events of its life. The host fills it in and raises them.</summary>
public static class Application
{
    public const string EngineName = "Stage";
    public const string EngineVersion = "1.0.0";

    private static readonly string[] openableSchemes = ["http", "https", "mailto", "tel"];

    static Application()
    {
        Reset();
        ProcessState.OnReset(Reset);
    }

    public static event Action<bool>? PauseChanged;

    public static event Action<bool>? FocusChanged;

    /// <summary>Raised before anything is destroyed.</summary>
    public static event Action? Quitting;

    public static string ProductName { get; set; } = "";

    public static string CompanyName { get; set; } = "";

    /// <summary>Three numbers.</summary>
    public static string Version { get; set; } = "";

    public static RuntimePlatform Platform { get; set; }

    /// <summary>Run modes are run-time switches, so that tests reach every branch. The product runs with this one off.</summary>
    public static bool IsEditor { get; set; }

    public static bool IsDevelopment { get; set; }

    public static bool IsPlaying { get; set; }

    /// <summary>The folder of the program's own files.</summary>
    public static string DataPath { get; set; } = "";

    /// <summary>The user's folder for everything that is kept.</summary>
    public static string PersistentDataPath
    {
        get;
        set => field = Path.TrimEndingDirectorySeparator(Path.GetFullPath(value));
    } = "";

    public static string TemporaryCachePath => Path.Combine(PersistentDataPath, "Temporary");

    /// <summary>Frames a second; zero or less leaves it to the host.</summary>
    public static int TargetFrameRate { get; set; }

    public static bool IsPaused { get; private set; }

    public static bool IsFocused { get; private set; }

    /// <summary>The host ends after the frame in which this turns true.</summary>
    public static bool IsQuitRequested { get; private set; }

    public static bool IsQuitting { get; private set; }

    /// <summary>The culture of all threads. Set this, not the thread's own, which an asynchronous method loses on return.</summary>
    public static CultureInfo Culture
    {
        get => CultureInfo.CurrentCulture;
        set => CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = value;
    }

    /// <summary>
    /// How the host shows an address that <see cref="OpenAddress"/> has accepted. Its task says whether the system took it: false
    /// where nothing on the device can open it.
    /// </summary>
    public static Func<Uri, Task<bool>>? AddressOpener { get; set; }

    /// <summary>
    /// Told, on the main thread, of a web, mail or telephone address that nothing on the device opened, where its caller gave
    /// no way of its own to say so: a link that does nothing when clicked leaves the user wondering.
    /// </summary>
    public static Action<string>? AddressNotOpened { get; set; }

    /// <summary>Opens a web, mail or telephone address. Anything else could start a program, so it is logged and ignored.</summary>
    /// <param name="onFailed">
    /// Called on the main thread when the address is not opened: refused, or not taken by the system, which may be known only
    /// some seconds later.
    /// </param>
    public static void OpenAddress(string? address, Action? onFailed = null)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !openableSchemes.Contains(uri.Scheme))
        {
            Log.Warning($"Not opening \"{address}\": only http, https, mailto and tel addresses are opened.");
            onFailed?.Invoke();
            return;
        }

        // Only an address that might have opened is worth telling the user where to find: a refused one is no page of ours.
        if (onFailed is null && AddressNotOpened is { } tell)
            onFailed = () => tell(uri.AbsoluteUri);

        if (AddressOpener is not { } opener)
        {
            onFailed?.Invoke();
            return;
        }

        _ = TellIfNotOpened(opener(uri), onFailed);
    }

    public static void Quit() => IsQuitRequested = true;

    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;

        IsPaused = paused;
        Scenes.NotifyAll(paused ? Notification.Paused : Notification.Resumed);
        Guard.Raise(PauseChanged, paused);
    }

    public static void SetFocused(bool focused)
    {
        if (IsFocused == focused)
            return;

        IsFocused = focused;
        Guard.Raise(FocusChanged, focused);
    }

    /// <summary>The host's last call: announces the quit, then destroys every scene.</summary>
    public static void ShutDown()
    {
        if (IsQuitting)
            return;

        IsQuitting = true;
        Scenes.NotifyAll(Notification.Quit);
        Guard.Raise(Quitting);
        Scenes.UnloadAll();
    }

    private static void Reset()
    {
        (PauseChanged, FocusChanged, Quitting, AddressOpener, AddressNotOpened) = (null, null, null, null, null);
        (ProductName, CompanyName, Version) = (EngineName, "", "1.0.0");
        (IsEditor, IsDevelopment, IsPlaying, TargetFrameRate) = (false, false, true, 0);
        (IsPaused, IsFocused, IsQuitRequested, IsQuitting) = (false, true, false, false);
        Platform = OperatingSystem.IsWindows() ? RuntimePlatform.Windows
            : OperatingSystem.IsMacOS() ? RuntimePlatform.MacOS
            : RuntimePlatform.Linux;
        DataPath = Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);
        PersistentDataPath = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), EngineName);
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = null;
    }

    private static async Task TellIfNotOpened(Task<bool> opening, Action? onFailed)
    {
        bool opened;
        try
        {
            opened = await opening.ConfigureAwait(false);
        }
        catch (Exception error)
        {
            Log.Warning($"The system could not open an address ({error.GetType().Name})");
            opened = false;
        }

        if (!opened && onFailed is not null)
            MainThread.Post(onFailed);
    }
}
