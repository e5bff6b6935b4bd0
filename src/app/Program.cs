using Agorion.LocalBackend;
using Stage;
using Stage.Desktop;
using Stage.UI;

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
        catch (DataFolderException error)
        {
            // Started from the desktop, nobody reads the terminal.
            TryWriteError(error.Message);
            Localizer.Load(typeof(AgorionApp).Assembly);
            Localizer.CurrentLanguage = Localizer.OfSystem?.Name ?? Localizer.CurrentLanguage;
            var text = string.Format(
                Localizer.CurrentCulture, Localizer.Translate(UnusableDataFolderTerm)!, error.Path, error.Reason);
            GlWindow.ShowError(Application.ProductName, text);
            return 1;
        }
        catch (Exception error) when (error is HostException or LocalBackendException)
        {
            TryWriteError(error.Message);
            return 1;
        }
    }

    internal const string UnusableDataFolderTerm = "Start/DataFolder/Unusable";

    private static void TryWriteError(string message)
    {
        try
        {
            Console.Error.WriteLine(message);
        }
        catch (Exception failure) when (UnkeptFiles.IsWriteFailure(failure))
        {
            // A full or closed standard error; the dialog still tells it.
        }
    }

    private static LocalBackendServer StartDemoBackend() =>
        LocalBackendServer.Start(new LocalBackendOptions { DataFolder = Path.Combine(Application.PersistentDataPath, "DemoBackend") });
}
