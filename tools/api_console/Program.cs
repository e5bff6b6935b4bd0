using Agorion.LocalBackend;
using Agorion.LocalBackend.Demo;
using Services;
using Stage;
using Stage.Desktop;

namespace Agorion.ApiConsole;

internal static class Program
{
    public const string Title = "Agorion maintenance console";

    private const string BackendFolder = "ConsoleBackend";

    /// <summary>The console's own response cache, beside the application's in the data folder.</summary>
    internal const string ConsoleCacheName = "ConsoleOpenApi";

    /// <summary>Where the embedded back end writes the password that it made for its accounts.</summary>
    private const string BackendPasswordFile = "demo-password";

    private static int Main(string[] arguments) => ConsoleOptions.Parse(arguments, Launch);

    private static int Launch(ConsoleOptions options)
    {
        Application.ProductName = "Agorion";
        Application.CompanyName = "Orvelle";
        try
        {
            DataFolder.Use(options.DataFolder);
            Agorion.Client.Configuration.DefaultTimeout = ConsoleSettings.RequestTimeout;

            // The application may use the same data folder; each keeps its answers apart, so neither cleans the other's.
            CacheUtility.CacheName = ConsoleCacheName;
            var keepPath = ConsoleKeep.DefaultPath;
            var backend = options.Backend ?? ConsoleKeep.KeptServer(keepPath) ?? ConsoleSettings.Development;
            if (options.Server is { } server)
                Settings.Set(ConsoleSettings.ServerKeys[backend], server.AbsoluteUri.TrimEnd('/'));

            // Only the development back end falls back on the embedded one; the others must be named.
            var embedded = backend == ConsoleSettings.Development && ConsoleSettings.Server(ConsoleSettings.Development) is null;
            if (!embedded && ConsoleSettings.Server(backend) is null)
            {
                Console.Error.WriteLine($"No address is set for the {ConsoleOptions.BackendNames[backend]} back end: set "
                    + $"{ConsoleSettings.ServerKeys[backend]}, or give --server or --backend.");
                return 1;
            }

            var demoStart = embedded ? Task.Run(StartDemoBackend) : null;
            using var host = new DesktopHost(Title, options.Size.Width, options.Size.Height);
            using var demo = demoStart?.GetAwaiter().GetResult();
            if (demo is not null)
                Settings.Set(ConsoleSettings.ServerKeys[ConsoleSettings.Development], demo.Address);

            Scenes.Register(Title, () => Build(backend, demo, keepPath));
            Scenes.Load(Title, makeActive: true);
            host.Run();
            return 0;
        }
        catch (Exception error) when (error is HostException or DataFolderException or LocalBackendException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    /// <summary>The scene of the console: one object that carries it, with the fields that the last run kept.</summary>
    internal static TestOpenApi Build(int backend, LocalBackendServer? embedded, string? keepPath)
    {
        var console = new TestOpenApi { KeepPath = keepPath, Embedded = embedded };
        if (keepPath is null || !ConsoleKeep.Load(console, keepPath))
        {
            // A console met for the first time: the editor's reset.
            console.ResetTestAccount();
            if (embedded is not null)
                console.account!.Email = DemoIds.Administrator.Email;
        }

        console.server = backend;

        // Without a password setting the embedded back end made one for its accounts, administrator included.
        if (embedded is not null && string.IsNullOrEmpty(console.password))
            console.password = embedded.DemoPassword ?? ReadBackendPassword();
        _ = new SceneObject("Console", console);
        return console;
    }

    private static string BackendPath => Path.Combine(Application.PersistentDataPath, BackendFolder);

    private static string? ReadBackendPassword()
    {
        var path = Path.Combine(BackendPath, BackendPasswordFile);
        return File.Exists(path) ? File.ReadAllText(path).Trim() : null;
    }

    private static LocalBackendServer StartDemoBackend() => LocalBackendServer.Start(new LocalBackendOptions
    {
        DataFolder = BackendPath,
        DemoPassword = ConsoleSettings.TestPassword is { Length: > 0 } password ? password : null,
    });
}
