// Shared by both stages. The layouts mirror SceneBlock, MaterialBlock and ObjectBlock.

const int LIGHTS = 4;

layout(std140) uniform Scene
{
    mat4 viewProjection;
    mat4 worldToShadow;
    vec4 eye;
    vec4 rayCentre, rayRight, rayUp;
    vec4 ambientSky, ambientGround;
    vec4 shadowTexel;               // x: in the map, y: in the world
    vec4 lightColor[LIGHTS];        // light 0 is the sun
    vec4 lightPosition[LIGHTS];     // w: 1 / range squared, or 0 for a directional light
    vec4 lightBack[LIGHTS];         // against the light's direction; w: cosine of half its cone
};

uniform vec4 materialBlock[6];
#define COLOR         materialBlock[0]
#define EMISSION      materialBlock[1]
#define TILING        materialBlock[2]
#define EXTRA_A       materialBlock[3]
#define EXTRA_B       materialBlock[4]
#define CUTOFF        materialBlock[5].x
#define GLOSSINESS    materialBlock[5].y
#define METALLIC      materialBlock[5].z
#define LEAST_ALPHA   materialBlock[5].w

uniform vec4 objectBlock[8];
#define MODEL         mat4(objectBlock[0], objectBlock[1], objectBlock[2], objectBlock[3])
#define NORMAL_MATRIX mat3(objectBlock[4].xyz, objectBlock[5].xyz, objectBlock[6].xyz)
#define LIGHT_MASK    objectBlock[7]
