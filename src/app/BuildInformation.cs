using Stage;

namespace Agorion.App;

/// <summary>What Version.targets has embedded, for the version panel.</summary>
internal static class BuildInformation
{
    private const string Name = "version";

    public static void Register() => Resources.Register(Name, () =>
    {
        using var reader = new StreamReader(typeof(BuildInformation).Assembly.GetManifestResourceStream(Name)!);
        return reader.ReadToEnd();
    });
}
