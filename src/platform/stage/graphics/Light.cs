namespace Stage;

public enum LightType
{
    Directional,
    Point,
    Spot,
}

/// <summary>
/// Shines along its transform's forward axis. The brightest directional light is the sun, and alone casts shadows.
/// </summary>
public sealed class Light : Component
{
    private static readonly ActiveSet<Light> active = new();

    public LightType Type { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>1 is daylight.</summary>
    public float Intensity { get; set; } = 1;

    /// <summary>Where a point or spot light has faded to nothing.</summary>
    public float Range { get; set; } = 10;

    /// <summary>The whole cone, in degrees.</summary>
    public float SpotAngle { get; set; } = 30;

    public bool CastsShadows { get; set; } = true;

    /// <summary>One bit for each layer that is lit.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>A baked light is already in the textures, and lights nothing.</summary>
    public bool IsBaked { get; set; }

    internal static ReadOnlySpan<Light> Active => active.Items;

    protected override void OnEnabled() => active.Add(this);

    protected override void OnDisabled() => active.Remove(this);
}
