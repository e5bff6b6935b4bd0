using Stage;
using Stage.Java;

namespace Orvelle.Common;

public static class AndroidActivity
{
    private static JavaObject? activityJO;

    static AndroidActivity() => ProcessState.OnReset(() => activityJO = null);

    /// <summary>The application's activity, or null when the host offers none. The handle is shared: do not dispose it.</summary>
    public static JavaObject? Get()
    {
        if (activityJO is null && JavaBridge.IsRegistered(JavaBridge.PlayerClass))
        {
            using var player = new JavaClass(JavaBridge.PlayerClass);
            activityJO = player.GetStatic<JavaObject>("currentActivity");
        }

        return activityJO;
    }

    /// <summary>As <see cref="Get"/>, for callers that cannot do without one.</summary>
    public static JavaObject Require() => Get() ?? throw new PlatformNotSupportedException("There is no Android activity.");
}
