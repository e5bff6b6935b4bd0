using Stage;

/// <summary>Which ways a device may be turned. A desktop window stores the rules and is not turned by them.</summary>
public static class ScreenRotationUtility
{
    public const float StartInchForTablet = 6.5f;

    public static bool IsTablet() => (Screen.Size / Screen.Dpi).Magnitude > StartInchForTablet;

    /// <summary>Landscape on a tablet, upright on a phone.</summary>
    public static void LockForInApp()
    {
        bool isTablet = IsTablet();
        Screen.Rotation = new RotationRules(Automatic: isTablet, Portrait: !isTablet, Landscape: isTablet);
        LogRules();
    }

    public static void LockForViewMode()
    {
        Screen.Rotation = new RotationRules(Automatic: true, Portrait: true, Landscape: true);
        LogRules();
    }

    public static void LockCurrentOrientation()
    {
        bool isUpright = Screen.Width < Screen.Height;
        Screen.Rotation = new RotationRules(Automatic: true, Portrait: isUpright, Landscape: !isUpright);
    }

    private static void LogRules()
    {
        if (Application.IsDevelopment)
            Log.Info($"Change screen rotation config : LandscapeLeft[{Screen.Rotation.Landscape}] LandscapeRight[{Screen.Rotation.Landscape}]");
    }
}
