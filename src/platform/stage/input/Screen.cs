namespace Stage;

public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}

/// <summary>Which ways the screen may turn, and whether it follows the device among them. Upside down is never allowed.</summary>
public readonly record struct RotationRules(bool Automatic, bool Portrait, bool Landscape);

/// <summary>The window's drawing area. Sizes are logical pixels, whatever the display's density.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 800;

    /// <summary>Logical pixels an inch. At this density a phone-sized window measures like a phone.</summary>
    public const float Dpi = 160;

    static Screen() => ProcessState.OnReset(() =>
    {
        (Resized, Rotation, StaysAwake) = (null, default, false);
        Resize(DefaultWidth, DefaultHeight);
    });

    public static event Action? Resized;

    public static int Width { get; private set; } = DefaultWidth;

    public static int Height { get; private set; } = DefaultHeight;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Device pixels in one logical pixel.</summary>
    public static float Scale { get; private set; } = 1;

    public static ScreenOrientation Orientation => Width > Height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;

    /// <summary>Stored only: a window takes whatever shape its user gives it.</summary>
    public static RotationRules Rotation { get; set; }

    /// <summary>Asks the system not to put the display to sleep.</summary>
    public static bool StaysAwake { get; set; }

    /// <summary>The idle seconds after which the screen may go dark, or a value of <see cref="Stage.SleepTimeout"/>.</summary>
    public static int SleepTimeout { get; set; } = Stage.SleepTimeout.SystemSetting;

    /// <summary>For the host and for tests.</summary>
    public static void Resize(int width, int height, float scale = 1)
    {
        var wanted = (Math.Max(1, width), Math.Max(1, height), scale);
        if (wanted == (Width, Height, Scale))
            return;

        (Width, Height, Scale) = wanted;
        Guard.Raise(Resized);
    }
}

public static class SleepTimeout
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;
}
