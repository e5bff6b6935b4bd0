layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;

out vec3 fromEye;
out vec3 worldNormal;
out vec2 textureUv;
out vec4 tint;
out vec3 shadowPoint;

void main()
{
#ifdef FULLSCREEN
    // One triangle that covers the viewport.
    vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 4.0 - 1.0;
    gl_Position = vec4(corner, 1.0, 1.0);
    fromEye = rayCentre.xyz + corner.x * rayRight.xyz + corner.y * rayUp.xyz;
    textureUv = (corner * 0.5 + 0.5) * TILING.xy + TILING.zw;
    tint = COLOR;
#else
    vec4 world = MODEL * vec4(position, 1.0);
    gl_Position = viewProjection * world;
    fromEye = world.xyz - eye.xyz;
    textureUv = uv * TILING.xy + TILING.zw;
    tint = COLOR * color;
    worldNormal = NORMAL_MATRIX * normal;
    worldNormal *= inversesqrt(max(dot(worldNormal, worldNormal), 1e-30));

    // Looking the shadow up a little off the surface keeps a surface from shading itself.
#ifdef FLAT
    vec3 away = lightBack[0].xyz * 3.0;
#else
    vec3 away = worldNormal * sign(dot(worldNormal, lightBack[0].xyz)) * 1.5;
#endif
    shadowPoint = (worldToShadow * vec4(world.xyz + away * shadowTexel.y, 1.0)).xyz;
#endif
}
