using Agorion.LocalBackend;
using Agorion.LocalBackend.Demo;
using Stage;
using Stage.Desktop;

namespace Agorion.ApiConsole;

internal static class Program
{
    public const string Title = "Agorion maintenance console";

    private static int Main(string[] arguments) => ConsoleOptions.Parse(arguments, Launch);

    private static int Launch(ConsoleOptions options)
    {
        Application.ProductName = "Agorion";
        Application.CompanyName = "Orvelle";
        try
        {
            DataFolder.Use(options.DataFolder);
            if (options.Server is { } server)
                Settings.Set(ConsoleSettings.ServerKeys[options.Backend], server.AbsoluteUri.TrimEnd('/'));

            // Only the development back end falls back on the embedded one; the others must be named.
            var embedded = options.Backend == ConsoleSettings.Development
                && ConsoleSettings.Server(ConsoleSettings.Development) is null;
            var demoStart = embedded ? Task.Run(StartDemoBackend) : null;
            using var host = new DesktopHost(Title, options.Size.Width, options.Size.Height);
            using var demo = demoStart?.GetAwaiter().GetResult();
            if (demo is not null)
                Settings.Set(ConsoleSettings.ServerKeys[ConsoleSettings.Development], demo.Address);

            Scenes.Register(Title, () => Build(options.Backend, demo is not null));
            Scenes.Load(Title, makeActive: true);
            host.Run();
            return 0;
        }
        catch (Exception error) when (error is HostException or LocalBackendException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    /// <summary>The scene of the console: one object that carries it.</summary>
    internal static TestOpenApi Build(int backend, bool embedded)
    {
        var console = new TestOpenApi { server = backend };
        console.ResetTestAccount();

        // The embedded back end knows the test password as its administrator's, so the checkups sign in out of the box.
        if (embedded)
            console.account!.Email = DemoIds.Administrator.Email;
        _ = new SceneObject("Console", console);
        return console;
    }

    private static LocalBackendServer StartDemoBackend() => LocalBackendServer.Start(new LocalBackendOptions
    {
        DataFolder = Path.Combine(Application.PersistentDataPath, "ConsoleBackend"),
        DemoPassword = ConsoleSettings.TestPassword,
    });
}
