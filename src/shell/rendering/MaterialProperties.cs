/*
 * Pairs each shader name, as a constant string, with the id that Shader.PropertyToId returns for
 * it. The strings suit calls that take a name, and the ids spare repeated lookups in calls that
 * take a number. The ids are computed once, when the class is initialised, from the constants
 * above them. A new entry therefore needs both a string and an id built from that same string.
 */
using Stage;

namespace General;

/// <summary>The names of the standard shader's properties and keywords, and their ids.</summary>
public static class MaterialProperties
{
    /// <summary>
    /// These strings must match the shader's declarations exactly, including the leading underscore
    /// and the case.
    /// </summary>
    public const string Color = "_Color";
    public const string MainTex = "_MainTex";
    public const string Mode = "_Mode";
    public const string MetallicGlossMap = "_MetallicGlossMap";
    public const string SpecGlossMap = "_SpecGlossMap";
    public const string Glossiness = "_Glossiness";
    public const string Metallic = "_Metallic";
    public const string GlossMapScale = "_GlossMapScale";
    public const string SmoothnessTextureChannel = "_SmoothnessTextureChannel";
    /// <summary>
    /// A keyword, which switches a shader variant, and not the texture property: MetallicGlossMap
    /// differs from it only in case, so the two are easily confused.
    /// </summary>
    public const string MetallicKey = "_METALLICGLOSSMAP";
    public const string SpecKey = "_SPECCGLOSSMAP";
    public const string NormalMap = "_BumpMap";
    public const string NormalMapKey = "_NORMALMAP";
    public const string HeightMap = "_HeightMap";
    public const string OcclusionMap = "_OcclusionMap";
    public const string DetailMask = "_DetailMask";
    public const string EmissionMap = "_EmissionMap";
    public const string EmissionColor = "_EmissionColor";
    public const string EmissionKey = "_EMISSION";
    /// <summary>
    /// This and the next two keywords each belong to one way of blending: premultiplied alpha,
    /// plain alpha blending and alpha testing.
    /// </summary>
    public const string TransparentKey = "_ALPHAPREMULTIPLY_ON";
    public const string FadeKey = "_ALPHABLEND_ON";
    public const string CutoutKey = "_ALPHATEST_ON";

    /// <summary>
    /// Known only at run time, so unlike the strings these ids cannot serve as case labels or
    /// attribute arguments. Being constants, the strings are ready whatever the order of these
    /// fields.
    /// </summary>
    public static readonly int ColorId = Shader.PropertyToId(Color);
    public static readonly int MainTexID = Shader.PropertyToId(MainTex);
    public static readonly int ModeId = Shader.PropertyToId(Mode);
    public static readonly int MetallicGlossMapId = Shader.PropertyToId(MetallicGlossMap);
    public static readonly int SpecGlossMapId = Shader.PropertyToId(SpecGlossMap);
    public static readonly int GlossinessId = Shader.PropertyToId(Glossiness);
    public static readonly int MetallicId = Shader.PropertyToId(Metallic);
    public static readonly int GlossMapScaleId = Shader.PropertyToId(GlossMapScale);
    public static readonly int SmoothnessTextureChannelId = Shader.PropertyToId(SmoothnessTextureChannel);
    public static readonly int MetallicKeyId = Shader.PropertyToId(MetallicKey);
    public static readonly int SpecKeyId = Shader.PropertyToId(SpecKey);
    public static readonly int NormalMapId = Shader.PropertyToId(NormalMap);
    public static readonly int NormalMapKeyId = Shader.PropertyToId(NormalMapKey);
    public static readonly int HeightMapId = Shader.PropertyToId(HeightMap);
    public static readonly int OcclusionMapId = Shader.PropertyToId(OcclusionMap);
    public static readonly int DetailMaskId = Shader.PropertyToId(DetailMask);
    public static readonly int EmissionMapId = Shader.PropertyToId(EmissionMap);
    public static readonly int EmissionColorId = Shader.PropertyToId(EmissionColor);
    public static readonly int EmissionKeyId = Shader.PropertyToId(EmissionKey);
    public static readonly int TransparentKeyId = Shader.PropertyToId(TransparentKey);
    public static readonly int FadeKeyId = Shader.PropertyToId(FadeKey);
    public static readonly int CutoutKeyId = Shader.PropertyToId(CutoutKey);
}
