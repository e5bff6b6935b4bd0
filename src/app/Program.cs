using Agorion.LocalBackend;
using Stage;
using Stage.Desktop;

namespace Agorion.App;

internal static class Program
{
    private static int Main(string[] arguments) => LaunchOptions.Parse(arguments, Launch);

    private static int Launch(LaunchOptions options)
    {
        AgorionApp.Identify();
        AgorionApp.PrepareCode();
        Application.IsDevelopment = options.Development;
        try
        {
            DataFolder.Use(options.DataFolder);
            string? server = options.Server?.AbsoluteUri ?? Settings.Get("Server");

            // The demo back end starts while the window opens.
            var demoStart = server is null ? Task.Run(StartDemoBackend) : null;
            using var host = new DesktopHost(Application.ProductName, options.Size.Width, options.Size.Height);
            using var demo = demoStart?.GetAwaiter().GetResult();
            SecretStore.Current = new BoundedSecretStore(new Keyring()).Probe();
            AgorionApp.Start(server ?? demo!.Address);
            host.Run();
            return 0;
        }
        catch (Exception error) when (error is HostException or LocalBackendException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    private static LocalBackendServer StartDemoBackend() =>
        LocalBackendServer.Start(new LocalBackendOptions { DataFolder = Path.Combine(Application.PersistentDataPath, "DemoBackend") });
}
