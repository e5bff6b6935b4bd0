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
            TellUnusable(error.Message, error.Path, error.Reason);
            return 1;
        }
        catch (LocalBackendException error) when (error is { Folder: { } folder, InnerException: { } cause })
        {
            // The demo keeps its records in the data folder: a folder that cannot take them is told as the data folder is.
            TellUnusable(error.Message, folder, ShownReason(cause.Message));
            return 1;
        }
        catch (Exception error) when (error is HostException or LocalBackendException)
        {
            TryWriteError(error.Message);
            return 1;
        }
    }

    /// <summary>On the terminal and in a dialog of the desktop: started from the desktop, nobody reads the terminal.</summary>
    private static void TellUnusable(string message, string folder, string reason)
    {
        TryWriteError(message);
        Localizer.Load(typeof(AgorionApp).Assembly);
        Localizer.CurrentLanguage = Localizer.OfSystem?.Name ?? Localizer.CurrentLanguage;
        var text = string.Format(Localizer.CurrentCulture, Localizer.Translate(UnusableDataFolderTerm)!, folder, reason);
        GlWindow.ShowError(Application.ProductName, text);
    }

    /// <summary>
    /// The reason as the dialog's sentence takes it: without the file that the system names after it, as in "No space left on
    /// device : '/home/…'", since the dialog names the folder, and without a final stop, as in the database's "… error'.".
    /// </summary>
    internal static string ShownReason(string reason) =>
        (reason.LastIndexOf(" : '", StringComparison.Ordinal) is var at and > 0 && reason.EndsWith('\'') ? reason[..at] : reason)
            .TrimEnd('.');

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
