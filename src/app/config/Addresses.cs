using Services.Config;
using Stage;
using Stage.Maps;

namespace Agorion.App.Config;

/// <summary>Where the application finds its back end and the outside services.</summary>
public static class Addresses
{
    public static string? HelpPage => Settings.Get("HelpUrl");

    /// <summary>Every service that no setting names is sought on the server, as the local back end offers them all.</summary>
    public static void Use(string server)
    {
        server = server.TrimEnd('/');
        Resources.Register(
            ServicesConfiguration.Paths.ConfigurationFile,
            () => new ServicesConfiguration { ClientName = "application-agorion", Servers = [server] });

        Settings.SetDefault("HelpUrl", $"{server}/pages/help");
        Settings.SetDefault("AppUpdateUrl", $"{server}/pages/store");
        Settings.SetDefault("GeoidServer", server);
        Settings.SetDefault("DeclinationServer", server);
        Settings.SetDefault(MapSettings.GeocoderServer, $"{server}/geocoder");
        Settings.SetDefault(MapSettings.ElevationServer, server + "/elevation/{z}/{x}/{y}.png");

        // The zooms and the credit describe these tiles, and would be wrong for another provider's.
        var tiles = server + "/tiles/{z}/{x}/{y}.png";
        Settings.SetDefault(MapSettings.TileServer, tiles);
        if (Settings.Get(MapSettings.TileServer) == tiles)
        {
            Settings.SetDefault(MapSettings.TileZooms, "10-18");
            Settings.SetDefault(MapSettings.MapAttribution, "© Agorion");
        }
    }
}
