using Agorion.App.Theme;
using Orvelle.Sensors.StandIns;
using Stage;
using Stage.Desktop;
using Stage.UI;

namespace Agorion.App;

internal static class Program
{
    private const string Name = "Agorion";

    private static int Main(string[] arguments) => LaunchOptions.Parse(arguments, Launch);

    private static int Launch(LaunchOptions options)
    {
        Application.ProductName = Name;
        Application.Version = typeof(Program).Assembly.GetName().Version!.ToString(3);
        Application.IsDevelopment = options.Development;
        if (options.Server is { } server)
            Settings.Set("Server", server.AbsoluteUri.TrimEnd('/'));

        try
        {
            DataFolder.Use(options.DataFolder);
            BuildInformation.Register();
            Localizer.Load(typeof(Program).Assembly);
            Localizer.RestoreChoice();
            AndroidStandIns.Register();
            using var host = new DesktopHost(Name, options.Size.Width, options.Size.Height);
            _ = new SceneObject("Background", new Camera
            {
                ClearMode = CameraClearMode.SolidColor,
                BackgroundColor = Palette.Page,
            });
            host.Run();
            return 0;
        }
        catch (HostException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
