using Orvelle.States;

namespace Services.Datas;

/// <summary>The connection to the back end.</summary>
public class SharedUrls : AbstractStateSharedData
{
    /// <summary>Set once the server has been chosen, which comes before every screen that uses it.</summary>
    public Service service = null!;

    public List<string>? Servers { get; set; }

    /// <summary>-1 between the loading of the configuration and the choice.</summary>
    public int SelectedServer { get; set; }

    public List<string> BundleVersions { get; set; } = [];

    /// <summary>The page that offers the application's updates.</summary>
    public string? AppUpdateUrl { get; set; } = Stage.Settings.Get("AppUpdateUrl");

    public string Server => Servers?[SelectedServer] ?? "";
}
