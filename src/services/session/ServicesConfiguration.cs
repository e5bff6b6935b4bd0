/*
 * Describes the client and the servers it may use, and loads that description from the
 * application's resources.
 */
using Stage;

namespace Services.Config;

public class ServicesConfiguration
{
    public string ClientName { get; init; } = "application-unknown";

    public List<string> BundleVersions { get; init; } = [];

    /// <summary>Base addresses, at least one. A release build uses the first.</summary>
    public List<string> Servers { get; init; } = [];

    public static class Paths
    {
        public const string ResourceFolder = "Config/";
        public const string FileName = "ServicesConfiguration";
        public const string ConfigurationFile = ResourceFolder + FileName;
        public const string BaseFolder = "Application/Resources/" + ResourceFolder;
        /// <summary>
        /// Comes to Application/Resources/Config/ServicesConfiguration, while loading uses the part
        /// from Config/ on.
        /// </summary>
        public const string BaseConfigurationFile = BaseFolder + FileName;
    }
}

public static class ConfigurationUtility
{
    /// <summary>
    /// The folder is prefixed here, so callers pass the name alone.
    /// </summary>
    public static object? LoadScriptableObject(string path) => Resources.Load<object>(ServicesConfiguration.Paths.ResourceFolder + path);

    /// <summary>
    /// An object of another type gives null, not an exception.
    /// </summary>
    public static ServicesConfiguration? GetMainConfiguration() =>
        LoadScriptableObject(ServicesConfiguration.Paths.FileName) as ServicesConfiguration;
}
