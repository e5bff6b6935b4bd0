namespace Stage;

/// <summary>The surroundings of everything drawn.</summary>
public static class RenderSettings
{
    static RenderSettings()
    {
        Reset();
        ProcessState.OnReset(Reset);
    }

    /// <summary>A material of <see cref="Shader.Sky"/> or <see cref="Shader.Panorama"/>. Null gives a clear day.</summary>
    public static Material? Skybox { get; set; }

    /// <summary>The soft light on a surface that faces up.</summary>
    public static Color AmbientSky { get; set; }

    /// <summary>The soft light on a surface that faces down.</summary>
    public static Color AmbientGround { get; set; }

    private static void Reset()
    {
        Skybox = null;
        AmbientSky = new Color(0.75f, 0.78f, 0.85f);
        AmbientGround = new Color(0.72f, 0.71f, 0.69f);
    }
}
