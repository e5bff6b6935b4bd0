using System.Runtime.CompilerServices;

namespace Stage.Desktop;

// What the shaders are told, laid out as in common.glsl.

[InlineArray(Length)]
internal struct PerLight
{
    public const int Length = 4;

    private Vector4 first;
}

internal struct SceneBlock
{
    public Matrix4x4 ViewProjection, WorldToShadow;
    public Vector4 Eye, RayCentre, RayRight, RayUp, AmbientSky, AmbientGround, ShadowTexel;
    public PerLight LightColor, LightPosition, LightBack;
}

internal struct MaterialBlock
{
    public Vector4 Color, Emission, Tiling;

    /// <summary>The hole's centre and size, the sky's horizon and ground, or the panorama's turn.</summary>
    public Vector4 ExtraA, ExtraB;
    public float Cutoff, Glossiness, Metallic, LeastAlpha;
}

internal struct ObjectBlock
{
    public Matrix4x4 Model;
    public Vector4 NormalX, NormalY, NormalZ, LightMask;
}
