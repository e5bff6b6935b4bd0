using Stage;
using Stage.Java;

namespace Orvelle.Common;

public static class PlatformTools
{
    /// <summary>The display's turn from its natural position.</summary>
    public enum Rotation { Rotation0, Rotation90, Rotation180, Rotation270 }

    public enum Orientation { Undefined, Portrait, Landscape, Square }

    /// <summary>The short name that bundle files carry.</summary>
    public static string PlatformName => Application.Platform switch
    {
        RuntimePlatform.MacOS => "osx",
        RuntimePlatform.Windows => "windows",
        RuntimePlatform.IOS => "ios",
        RuntimePlatform.Android => "android",
        RuntimePlatform.Linux => "linux",
        var other => throw new NotImplementedException($"Unknown platform: {other}"),
    };

    public static string TargetPlatformName => PlatformName;

    /// <summary>Android only: a smartphone is a device whose display is upright in its natural position.</summary>
    public static bool IsSmartphone
    {
        get
        {
            var activity = AndroidActivity.Require();
            using var context = activity.Call<JavaObject>("getApplicationContext");
            using var windows = context.Call<JavaObject>("getSystemService", "window");
            using var display = windows.Call<JavaObject>("getDefaultDisplay");
            using var resources = context.Call<JavaObject>("getResources");
            using var configuration = resources.Call<JavaObject>("getConfiguration");
            var isPortrait = configuration.Get<Orientation>("orientation") == Orientation.Portrait;
            return display.Call<Rotation>("getRotation") switch
            {
                Rotation.Rotation0 or Rotation.Rotation180 => isPortrait,
                Rotation.Rotation90 or Rotation.Rotation270 => !isPortrait,
                _ => false,
            };
        }
    }

    public static bool IsTablet => !IsSmartphone;

    /// <summary>
    /// Keeps a file out of the device's backups. Neither Android nor a desktop has such a mark, so it does nothing there.
    /// </summary>
    public static void SetNoBackupFlag(string path)
    {
    }
}
