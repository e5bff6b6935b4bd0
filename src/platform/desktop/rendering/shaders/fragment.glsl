in vec3 fromEye;
in vec3 worldNormal;
in vec2 textureUv;
in vec4 tint;
in vec3 shadowPoint;

out vec4 result;

uniform sampler2D mainTexture;
uniform sampler2D emissionMap;
uniform sampler2DShadow shadowMap;

const float PI = 3.14159265;

// Models and terrain disagree a little on where the ground is, so a hole reaches this much further up and down.
const vec3 HOLE_SLACK = vec3(0.0, 1.0, 0.0);

float sunlight()
{
#ifndef SHADOWS
    return 1.0;
#else
    vec3 point = vec3(shadowPoint.xy, min(shadowPoint.z, 1.0));
#ifdef SOFT_SHADOWS
    vec3 a = vec3(0.9, 0.35, 0.0) * shadowTexel.x;
    vec3 b = vec3(-a.y, a.x, 0.0);
    return 0.25 * (texture(shadowMap, point + a) + texture(shadowMap, point - a)
        + texture(shadowMap, point + b) + texture(shadowMap, point - b));
#else
    return texture(shadowMap, point);
#endif
#endif
}

vec3 lamps(vec3 normal)
{
    vec3 sum = vec3(0.0);
    for (int i = 1; i < LIGHTS; i++)
    {
        vec3 offset = lightPosition[i].xyz - eye.xyz - fromEye;
        vec3 toLight = lightPosition[i].w > 0.0 ? normalize(offset) : lightBack[i].xyz;
        float reach = max(1.0 - dot(offset, offset) * lightPosition[i].w, 0.0);
        float cone = clamp((dot(toLight, lightBack[i].xyz) - lightBack[i].w) * 20.0, 0.0, 1.0);
        sum += lightColor[i].rgb * (max(dot(normal, toLight), 0.0) * reach * reach * cone * LIGHT_MASK[i]);
    }
    return sum;
}

// Colours are display colours. Light adds up linearly, and a square root brings the sum back.
vec4 lit(vec4 surface)
{
#ifdef FLAT
    vec3 normal = normalize(cross(dFdy(fromEye), dFdx(fromEye)));
#else
    vec3 normal = normalize(gl_FrontFacing ? worldNormal : -worldNormal);
#endif
    float facing = dot(normal, lightBack[0].xyz);
    vec3 sun = lightColor[0].rgb * (sunlight() * LIGHT_MASK.x);

    // The sky is brighter on the sun's side, which keeps two shaded walls apart.
    vec3 light = mix(ambientGround.rgb, ambientSky.rgb, normal.y * 0.5 + 0.5) * (1.0 + 0.14 * facing);
    light += sun * max(facing, 0.0);
#ifdef LAMPS
    light += lamps(normal);
#endif
    vec4 shaded = vec4(surface.rgb * sqrt(light), surface.a);
#ifdef PREMULTIPLY
    shaded.rgb *= shaded.a;
#endif

#ifdef GLOSS
    vec3 view = normalize(fromEye);
    vec3 mirrored = reflect(view, normal);
    float grazing = 1.0 - abs(dot(view, normal));
    float reflected = GLOSSINESS * mix(0.12 + 0.2 * METALLIC, 0.8, grazing * grazing * grazing * grazing);
    vec3 sky = sqrt(mix(ambientGround.rgb, ambientSky.rgb, clamp(mirrored.y * 3.0 + 0.8, 0.0, 1.0))) * 1.15;
    shaded = mix(shaded, vec4(sky * mix(vec3(1.0), surface.rgb, METALLIC), 1.0), reflected);
    shaded.rgb += sun * (pow(max(dot(mirrored, lightBack[0].xyz), 0.0), 60.0) * GLOSSINESS * 0.4);
#ifndef PREMULTIPLY
    shaded.a = surface.a;
#endif
#endif

#ifdef EMISSION_MAP
    shaded.rgb += EMISSION.rgb * texture(emissionMap, textureUv).rgb;
#else
    shaded.rgb += EMISSION.rgb;
#endif
    return shaded;
}

void main()
{
#ifdef HOLE
    if (all(lessThan(abs(fromEye + eye.xyz - EXTRA_A.xyz), EXTRA_B.xyz * 0.5 + HOLE_SLACK)))
        discard;
#endif

    vec4 color = tint;
#if defined(SKY)
    float height = normalize(fromEye).y;
    float haze = 1.0 - min(abs(height) * (height > 0.0 ? 1.25 : 4.0), 1.0);
    color = mix(height > 0.0 ? COLOR : EXTRA_B, EXTRA_A, haze * haze * haze);
#elif defined(PANORAMA)
    vec3 direction = normalize(fromEye);
    vec2 at = vec2(fract(atan(direction.x, direction.z) / (2.0 * PI) + 0.5 - EXTRA_A.x), asin(direction.y) / PI + 0.5);
    color = textureLod(mainTexture, at * TILING.xy + TILING.zw, 0.0);
#elif defined(TEXTURE)
    color *= texture(mainTexture, textureUv);
#endif

#ifdef CUTOUT
    if (color.a < CUTOFF)
        discard;
#endif

#if defined(LIT)
    color = lit(color);
#elif defined(CATCHER)
    color.a *= (1.0 - sunlight()) * LIGHT_MASK.x;
#endif
    result = vec4(color.rgb, max(color.a, LEAST_ALPHA));
}
