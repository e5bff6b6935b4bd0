using System.Text;
using Agorion.App.Config;
using Agorion.App.Scenery;
using Agorion.App.Screens;
using Agorion.App.Theme;
using General;
using Orvelle.Sensors.StandIns;
using Services;
using Stage;
using Stage.Desktop;
using Stage.UI;
using Stage.Xr;

namespace Agorion.App;

/// <summary>The application without its window: the program and the tests start it the same way.</summary>
public static class AgorionApp
{
    /// <summary>Comes first: the data folder and the settings' variables are named after the product.</summary>
    public static void Identify()
    {
        Application.ProductName = "Agorion";
        Application.CompanyName = "Orvelle";
        Application.Version = typeof(AgorionApp).Assembly.GetName().Version!.ToString(3);
    }

    /// <summary>
    /// Starts, on a worker and before the window opens, the first steps that the first screens would otherwise take on the
    /// window thread; see <see cref="CodeWarmUp"/>.
    /// </summary>
    public static void PrepareCode() => CodeWarmUp.Start();

    /// <summary>Registers all that is authored and loads the first scene. Its machines start with the next frame.</summary>
    public static void Start(string server)
    {
        CacheUtility.ReadAhead();
        BuildInformation.Register();

        // Without them only the Unicode sets can be read, and a page or an answer in a common Western one comes out garbled.
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        Localizer.Load(typeof(AgorionApp).Assembly);
        Localizer.RestoreChoice();
        Layers.Name();
        AndroidStandIns.Register();
        ArRig.Register();
        Addresses.Use(server);
        Presets.Register();
        MediaDecoders.Register();
        MediaTemplates.Register();
        ReviewScreens.RegisterActivityIcons();

        // Asked now, so that the answer is there when a model view wants it.
        TrackingSession.CheckAvailability();

        Scenes.Register(LauncherScene.Name, LauncherScene.Build);
        Scenes.Register(ModelViewScene.Name, ModelViewScene.Build);
        Scenes.Register(XrScene.Name, XrScene.Build);
        Scenes.Load(LauncherScene.Name, makeActive: true);
    }
}
