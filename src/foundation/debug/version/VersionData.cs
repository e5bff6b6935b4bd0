namespace Orvelle.Builder;

/// <summary>What the build writes into the "version" resource.</summary>
[Serializable]
public class VersionData
{
    public string Tag = "";
    public string Commit = "";
    public string Branch = "";

    /// <summary>In the form of <see cref="DateTime.ToBinary"/>.</summary>
    public long BuildTimestamp;

    public string BuildUsername = "";
    public string BuildMachineName = "";
    public string BundleVersionCode = "";
    public List<Library> SubModules = [];
    public List<Library> Packages = [];

    [Serializable]
    public struct Library(string name, string version)
    {
        public string Name = name;
        public string Version = version;
    }
}
