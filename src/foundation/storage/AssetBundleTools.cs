using Stage;

namespace Orvelle.Common;

/// <summary>The names of scene bundle files. Without a platform name they are for the running platform.</summary>
public static class AssetBundleTools
{
    public static string GetAssetBundleFilenameExtension(string? platformName = null) =>
        $".{BundlePlatform(platformName)}.assetbundle";

    public static string GetAssetBundleFilename(string assetBundleName, string? platformName = null) =>
        assetBundleName + GetAssetBundleFilenameExtension(platformName);

    public static string GetCurrentAssetBundlePlatform() => BundlePlatform(null);

    private static string BundlePlatform(string? platformName)
    {
        var version = Application.EngineVersion.Split('.');
        return $"{platformName ?? PlatformTools.PlatformName}-{version[0]}.{version[1]}";
    }
}
