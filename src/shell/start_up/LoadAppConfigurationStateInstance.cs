/*
 * Copies the servers and bundle versions of the main configuration into SharedUrls, which later
 * states read, then moves on.
 */
using Orvelle.States;
using Services.Config;
using Services.Datas;

namespace Services.States;

public class LoadAppConfigurationState : AbstractStateSceneData;

public class LoadAppConfigurationStateInstance : AbstractStateInstanceWithSceneData<LoadAppConfigurationState>
{
    public LoadAppConfigurationStateInstance()
    {
        // A missing configuration and an empty server list both stop here, since the server choice
        // falls back to index 0.
        if (ConfigurationUtility.GetMainConfiguration() is not { Servers.Count: > 0 } configuration)
            throw new InvalidOperationException($"The resource {ServicesConfiguration.Paths.ConfigurationFile} must name a server.");

        // An index of -1 means that no server is selected yet.
        var urls = GetSharedData<SharedUrls>();
        (urls.Servers, urls.SelectedServer, urls.BundleVersions) = (configuration.Servers, -1, configuration.BundleVersions);
        ChangeState(ChangeStatePosition.Down);
    }
}
