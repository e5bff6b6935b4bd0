/*
 * Ranks the active lights for one camera, puts the strongest sun in slot 0 and the next strongest
 * lights after it, and writes them into the scene block. Shot calls Choose before it gathers
 * renderers, because the sun decides which of them cast shadows. Sun, HasLamps and MaskOf answer
 * from the same slots until the next call.
 */
namespace Stage.Desktop;

/// <summary>The few lights that shine on one camera's picture: the sun, then the lamps that matter most.</summary>
internal sealed class Lighting
{
    // White sunlight of intensity 1, warm enough that with the bluish sky it adds up to white.
    private static readonly Vector3 daylight = new(0.56f, 0.51f, 0.38f);

    private readonly Light?[] chosen = new Light?[PerLight.Length];

    public Light? Sun => chosen[0];

    public bool HasLamps => chosen[1] is not null;

    public void Choose(Camera camera, ref SceneBlock scene, ref Signature signature)
    {
        // Strongest passes over lights already in a slot, so the last choice must be cleared
        // first.
        Array.Clear(chosen);
        var count = Math.Clamp(QualitySettings.PixelLightCount, 1, chosen.Length);
        chosen[0] = Strongest(camera, sunOnly: true);
        for (var i = 1; i < count; i++)
            chosen[i] = Strongest(camera, sunOnly: false);

        scene.AmbientSky = Linear(RenderSettings.AmbientSky);
        scene.AmbientGround = Linear(RenderSettings.AmbientGround);
        for (var i = 0; i < chosen.Length; i++)
        {
            if (chosen[i] is not { } light)
                continue;

            var isDirectional = light.Type == LightType.Directional;
            // A spot of 60 degrees gives cos 30, about 0.87; -2 lies below every cosine and so
            // marks a light without a cone.
            var cone = light.Type == LightType.Spot ? MathF.Cos(light.SpotAngle / 2 * Maths.Deg2Rad) : -2;
            scene.LightColor[i] = Vector3.Scale(Linear(light.Color), isDirectional ? daylight : Vector3.One) * light.Intensity;
            scene.LightBack[i] = (Vector4)(-light.Transform.Forward) with { w = cone };
            // w is the inverse square of the range, 0.01 for a range of 10; the floor keeps a
            // range of 0 from dividing by zero.
            if (!isDirectional)
                scene.LightPosition[i] =
                    (Vector4)light.Transform.Position with { w = 1 / Maths.Max(light.Range * light.Range, 1e-6f) };
            // The mask is not part of the scene block, so it is signed here.
            signature.Add(light.CullingMask);
        }
    }

    /// <summary>1 for each light that shines on the layer.</summary>
    public Vector4 MaskOf(int layer) => new(Reaches(0, layer), Reaches(1, layer), Reaches(2, layer), Reaches(3, layer));

    /// <summary>
    /// Squaring approximates gamma decoding: 0.5 becomes 0.25.
    /// </summary>
    private static Vector3 Linear(Color color) => new(color.r * color.r, color.g * color.g, color.b * color.b);

    private float Reaches(int slot, int layer) => chosen[slot] is { } light ? light.CullingMask >> layer & 1 : 0;

    private Light? Strongest(Camera camera, bool sunOnly)
    {
        Light? best = null;
        var bestStrength = 0f;
        foreach (var light in Light.Active)
        {
            var isDirectional = light.Type == LightType.Directional;
            if (light.IsBaked || (light.CullingMask & camera.CullingMask) == 0 || (sunOnly && !isDirectional)
                || chosen.Contains(light))
                continue;

            var distance = isDirectional
                ? 0
                : Vector3.Distance(light.Transform.Position, camera.Transform.Position) / light.Range;
            // At its full range a lamp counts half its intensity; a sun, at distance 0, counts
            // whole.
            var strength = light.Intensity / (1 + distance);
            // Strictly greater, so a light of intensity 0 gets no slot and the first of equals
            // wins.
            if (strength > bestStrength)
                (best, bestStrength) = (light, strength);
        }

        return best;
    }
}
