/*
 * Holds what a surface is drawn with: a shader, plus the values, textures, tilings and keywords
 * set on top of it. Typed accessors for colours, floats and ints funnel into one table of vectors
 * keyed by property id, and reads of that table fall back to the shader's defaults. Setters end in
 * a Write overload or SetKeyword, which raise Version only on a real change, so a reader can
 * compare versions to see whether state derived earlier is stale.
 */
namespace Stage;

/// <summary>A shader with values for its properties. Colours are display (sRGB) colours with straight alpha.</summary>
public sealed class Material : StageObject
{
    private readonly Dictionary<int, Vector4> values = [];
    /// <summary>
    /// A null texture can be stored too, and its key then still counts for HasProperty.
    /// </summary>
    private readonly Dictionary<int, Texture?> textures = [];

    // Scale in x and y, offset in z and w.
    private readonly Dictionary<int, Vector4> tilings = [];
    private readonly HashSet<string> keywords = [];
    private Shader shader;
    private int renderQueue = RenderQueues.FromShader;

    public Material(Shader shader)
    {
        ArgumentNullException.ThrowIfNull(shader);
        this.shader = shader;
        Name = shader.Name;
    }

    /// <summary>A copy, with the same name.</summary>
    public Material(Material source)
    {
        // The tables are copied, so later writes to either material leave the other alone, while
        // the shader and the textures themselves are shared. Assigning the fields directly leaves
        // Version at 0, and DeviceState is not carried over.
        shader = source.shader;
        renderQueue = source.renderQueue;
        values = new(source.values);
        textures = new(source.textures);
        tilings = new(source.tilings);
        keywords = [.. source.keywords];
        Name = source.Name;
    }

    /// <summary>Changes whenever a value does. Writing the value that is already there changes nothing.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Changing the shader keeps the values set here; properties never set take the new shader's
    /// defaults.
    /// </summary>
    public Shader Shader
    {
        get => shader;
        set => Write(ref shader, value);
    }

    /// <summary>Setting <see cref="RenderQueues.FromShader"/> goes back to the shader's queue.</summary>
    public int RenderQueue
    {
        get => HasOwnRenderQueue ? renderQueue : shader.RenderQueue;
        set => Write(ref renderQueue, value);
    }

    public bool HasOwnRenderQueue => renderQueue != RenderQueues.FromShader;

    public Color Color
    {
        get => GetColor(ShaderProperty.Color);
        set => SetColor(ShaderProperty.Color, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(ShaderProperty.MainTexture);
        set => SetTexture(ShaderProperty.MainTexture, value);
    }

    /// <summary>What the graphics device has worked out from this material.</summary>
    internal object? DeviceState { get; set; }

    /// <summary>
    /// Tilings do not count: setting only a scale or an offset does not make a property present.
    /// </summary>
    public bool HasProperty(ShaderProperty property) =>
        shader.Properties.ContainsKey(property.Id) || values.ContainsKey(property.Id) || textures.ContainsKey(property.Id);

    /// <summary>
    /// The material's own value wins, then the shader's default, then a zero vector if neither
    /// knows the property.
    /// </summary>
    public Vector4 GetVector(ShaderProperty property) =>
        values.TryGetValue(property.Id, out var value) ? value : shader.Properties.GetValueOrDefault(property.Id);

    public void SetVector(ShaderProperty property, Vector4 value) => Write(values, property, value);

    public Color GetColor(ShaderProperty property) => (Color)GetVector(property);

    public void SetColor(ShaderProperty property, Color color) => SetVector(property, color);

    public float GetFloat(ShaderProperty property) => GetVector(property).x;

    /// <summary>
    /// Floats live in x and clear the other three components, so this overwrites a whole colour or
    /// vector stored under the same property.
    /// </summary>
    public void SetFloat(ShaderProperty property, float value) => SetVector(property, new Vector4(value, 0, 0, 0));

    /// <summary>
    /// The cast drops the fraction: 2.9 reads as 2.
    /// </summary>
    public int GetInt(ShaderProperty property) => (int)GetFloat(property);

    public void SetInt(ShaderProperty property, int value) => SetFloat(property, value);

    /// <summary>
    /// Unlike vectors, textures have no shader default; one never set reads as null.
    /// </summary>
    public Texture? GetTexture(ShaderProperty property) => textures.GetValueOrDefault(property.Id);

    public void SetTexture(ShaderProperty property, Texture? texture) => Write(textures, property, texture);

    public Vector2 GetTextureScale(ShaderProperty property) => new(Tiling(property).x, Tiling(property).y);

    /// <summary>
    /// Scale and offset share one vector, so each setter rewrites its own half and keeps the other.
    /// A scale of (2, 3) on an untouched property stores (2, 3, 0, 0).
    /// </summary>
    public void SetTextureScale(ShaderProperty property, Vector2 scale) =>
        Write(tilings, property, Tiling(property) with { x = scale.x, y = scale.y });

    public Vector2 GetTextureOffset(ShaderProperty property) => new(Tiling(property).z, Tiling(property).w);

    public void SetTextureOffset(ShaderProperty property, Vector2 offset) =>
        Write(tilings, property, Tiling(property) with { z = offset.x, w = offset.y });

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    public void SetKeyword(string keyword, bool enabled)
    {
        // Add and Remove return false when the set already was as asked, which keeps Version
        // still.
        if (enabled ? keywords.Add(keyword) : keywords.Remove(keyword))
            Version++;
    }

    /// <summary>
    /// Sets the blend factors, depth writing, keywords and queue of a mode, which is what the renderer reads.
    /// "_Mode" is only a record and is left alone. An unknown mode changes nothing.
    /// </summary>
    public void ApplyBlending(SurfaceMode mode)
    {
        // Checked before the first write, so that an unknown mode cannot leave the state half
        // changed.
        if (!Enum.IsDefined(mode))
            return;

        var blends = mode is SurfaceMode.Fade or SurfaceMode.Transparent;
        SetInt(ShaderProperty.SourceBlend, (int)(mode == SurfaceMode.Fade ? BlendFactor.SrcAlpha : BlendFactor.One));
        SetInt(ShaderProperty.DestinationBlend, (int)(blends ? BlendFactor.OneMinusSrcAlpha : BlendFactor.Zero));
        SetInt(ShaderProperty.DepthWrite, blends ? 0 : 1);
        SetKeyword(ShaderKeywords.AlphaTest, mode == SurfaceMode.Cutout);
        SetKeyword(ShaderKeywords.AlphaBlend, mode == SurfaceMode.Fade);
        SetKeyword(ShaderKeywords.AlphaPremultiply, mode == SurfaceMode.Transparent);
        // Fade ends with factors 5 and 10, no depth writing and queue 3000; Cutout with 1 and 0,
        // depth writing and queue 2450. Opaque drops any queue set earlier and follows the shader
        // again.
        RenderQueue = blends
            ? RenderQueues.Transparent
            : mode == SurfaceMode.Cutout ? RenderQueues.AlphaTest : RenderQueues.FromShader;
    }

    internal Vector4 Tiling(ShaderProperty property) => tilings.GetValueOrDefault(property.Id, new Vector4(1, 1, 0, 0));

    private void Write<T>(ref T target, T value)
    {
        if (EqualityComparer<T>.Default.Equals(target, value))
            return;

        target = value;
        Version++;
    }

    private void Write<T>(Dictionary<int, T> table, ShaderProperty property, T value)
    {
        // A missing key counts as a change, so storing a value equal to the shader's default still
        // raises Version the first time.
        if (table.TryGetValue(property.Id, out var old) && EqualityComparer<T>.Default.Equals(old, value))
            return;

        table[property.Id] = value;
        Version++;
    }
}
