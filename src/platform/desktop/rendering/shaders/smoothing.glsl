// Smooths the stairs of edges in a finished picture. It reads whole texels only, which software rasterisers do quickly.

out vec4 result;

uniform sampler2D mainTexture;

float brightness(vec4 color)
{
    return dot(color, vec4(0.3, 0.5, 0.2, 0.25));
}

void main()
{
    ivec2 at = ivec2(gl_FragCoord.xy);
    ivec2 low = max(at - 1, 0);
    ivec2 high = min(at + 1, textureSize(mainTexture, 0) - 1);
    vec4 centre = texelFetch(mainTexture, at, 0);
    vec4 left = texelFetch(mainTexture, ivec2(low.x, at.y), 0);
    vec4 right = texelFetch(mainTexture, ivec2(high.x, at.y), 0);
    vec4 below = texelFetch(mainTexture, ivec2(at.x, low.y), 0);
    vec4 above = texelFetch(mainTexture, ivec2(at.x, high.y), 0);

    // Blend along an edge, never across it.
    float acrossX = abs(brightness(left) - brightness(right));
    float acrossY = abs(brightness(below) - brightness(above));
    vec4 along = mix(left + right, below + above, acrossX / max(acrossX + acrossY, 1e-4)) * 0.5;
    result = mix(centre, along, min((acrossX + acrossY) * 6.0, 0.6));
}
