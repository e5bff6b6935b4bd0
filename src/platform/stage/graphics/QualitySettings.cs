namespace Stage;

public enum ShadowQuality
{
    Off,
    On,
}

public enum ShadowResolution
{
    Low,
    Medium,
    High,
    VeryHigh,
}

public enum ShadowProjection
{
    CloseFit,
    StableFit,
}

public static class QualitySettings
{
    static QualitySettings()
    {
        Reset();
        ProcessState.OnReset(Reset);
    }

    /// <summary>Edges are smoothed from 2 upwards.</summary>
    public static int AntiAliasing { get; set; }

    /// <summary>How many lights shine at once, the sun included; 4 at most.</summary>
    public static int PixelLightCount { get; set; }

    /// <summary>How many of a texture's largest mipmap levels go unused.</summary>
    public static int TextureLimit { get; set; }

    public static ShadowQuality Shadows { get; set; }

    public static ShadowResolution ShadowResolution { get; set; }

    /// <summary>Stored only: shadows are always fitted stably, so that their map can be reused.</summary>
    public static ShadowProjection ShadowProjection { get; set; }

    /// <summary>Shadows reach at least this far ahead of the camera.</summary>
    public static float ShadowDistance { get; set; }

    private static void Reset()
    {
        AntiAliasing = 2;
        PixelLightCount = 4;
        TextureLimit = 0;
        Shadows = ShadowQuality.On;
        ShadowResolution = ShadowResolution.High;
        ShadowProjection = ShadowProjection.StableFit;
        ShadowDistance = 150;
    }
}
