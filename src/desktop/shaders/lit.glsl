// Faceted, lit surfaces: vertex colour (and a texture when TEXTURED) lit by a warm sun, a cool sky from above
// and a warm bounce from below, darkened by the sun's shadow map and blob shadows, then fogged.
// A faceted face owns its three vertices, so light worked out per vertex from the face's normal is the face's
// light; only what varies across a face (shadows, texture, fog blend) is left to each pixel.
// Variants: INSTANCED (a matrix per copy), SKINNED (four bones per vertex), TEXTURED, UNLIT, SHADOWS, BLOBS, WATER,
// WAVE (swaying in the wind by height above the model's base).

#ifdef VERTEX_STAGE
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec2 aUv;
#include "model.glsl"

uniform mat4 uViewProjection;
uniform vec4 uTextureTransform;
uniform vec3 uCameraPosition;
uniform vec3 uCameraForward;
uniform vec3 uSunDirection;
uniform vec3 uSunColor;
uniform vec3 uAmbientSky;
uniform vec3 uAmbientEquator;
uniform vec3 uAmbientGround;
uniform vec4 uColor;
uniform float uTime;
#ifdef WAVE
uniform float uWave;
#endif

out vec3 vSunLit;
out vec3 vAmbientLit;
// Alpha, and depth along the view: depth is affine across a triangle, so it interpolates exactly, and fog by it
// meets the far clip plane evenly.
out vec2 vAlphaDepth;
#ifdef TEXTURED
out vec2 vUv;
#endif
#if defined(BLOBS) || defined(WATER)
out vec3 vWorld;
#endif
#ifdef WATER
out vec3 vNormal;
#endif
#ifdef LIGHTMAPPED
// Baked light, one texel per face: the patch's scale and offset in the atlas, and the light now against the light baked.
uniform sampler2D uLightmap;
uniform vec4 uLightmapST;
uniform float uLightmapLevel;
#endif
#ifdef WIND
uniform float uWind;
#endif
#ifdef SHADOWS
uniform mat4 uShadowMatrix;
uniform float uShadowTexel;
out vec3 vShadow;
#endif

vec3 hemisphere(vec3 n)
{
    return n.y >= 0.0 ? mix(uAmbientEquator, uAmbientSky, n.y) : mix(uAmbientEquator, uAmbientGround, -n.y);
}

void main()
{
    mat4 model = modelMatrix();
    vec4 world = model * vec4(aPosition, 1.0);
#ifdef WAVE
    // Gusts roll across the map: each copy's phase comes from where it stands.
    float height = max(world.y - model[3].y, 0.0);
    float phase = dot(model[3].xz, vec2(0.21, 0.17));
    float gust = sin(uTime * 1.6 + phase) + 0.35 * sin(uTime * 3.7 + phase * 2.3);
    world.xz += vec2(0.8, 0.6) * gust * uWave * height * height;
#endif
#ifdef WIND
    // The sway grows with height above the foot, so roots stay put; each copy has its own phase.
    float windPhase = uTime * 1.7 + model[3].x * 0.23 + model[3].z * 0.31;
    world.xz += uWind * max(aPosition.y, 0.0) * (0.6 * sin(windPhase) + 0.4 * sin(windPhase * 2.3 + 1.1)) * vec2(0.8, 0.6);
#endif
    vec3 n = normalize(mat3(model) * aNormal);
    vec3 albedo = aColor.rgb * uColor.rgb;
#ifdef UNLIT
    vSunLit = vec3(0.0);
    vAmbientLit = albedo;
#else
    vSunLit = albedo * uSunColor * max(dot(n, -uSunDirection), 0.0);
    vAmbientLit = albedo * hemisphere(n);
#endif
#ifdef LIGHTMAPPED
    int face = gl_VertexID / 3;
    vec2 size = vec2(textureSize(uLightmap, 0));
    int side = max(int(uLightmapST.x * size.x + 0.5), 1);
    ivec2 texel = ivec2(uLightmapST.zw * size + 0.5) + ivec2(face % side, face / side);
    vSunLit = vec3(0.0);
    vAmbientLit = albedo * texelFetch(uLightmap, texel, 0).rgb * 2.0 * uLightmapLevel;
#endif
    vAlphaDepth = vec2(aColor.a * uColor.a, dot(world.xyz - uCameraPosition, uCameraForward));
#ifdef TEXTURED
    vUv = aUv * uTextureTransform.xy + uTextureTransform.zw;
#endif
#if defined(BLOBS) || defined(WATER)
    vWorld = world.xyz;
#endif
#ifdef WATER
    vNormal = n;
#endif
#ifdef SHADOWS
    // Pushed along the face a little so a surface does not shadow itself.
    vShadow = (uShadowMatrix * vec4(world.xyz + n * uShadowTexel * 1.5, 1.0)).xyz * 0.5 + 0.5;
#endif
    gl_Position = uViewProjection * world;
}
#endif

#ifdef FRAGMENT_STAGE
in vec3 vSunLit;
in vec3 vAmbientLit;
in vec2 vAlphaDepth;
#ifdef TEXTURED
in vec2 vUv;
#endif
#if defined(BLOBS) || defined(WATER)
in vec3 vWorld;
#endif
#ifdef WATER
in vec3 vNormal;
#endif
out vec4 fColor;

uniform sampler2D uMainTex;
uniform vec3 uCameraPosition;
uniform vec3 uSunDirection;
uniform vec3 uSunColor;
uniform vec3 uFogColor;
uniform vec2 uFogRange;
uniform float uTime;
#ifdef TERRAIN
uniform float uSplatStride;
#endif

#ifdef SHADOWS
in vec3 vShadow;
uniform sampler2DShadow uShadowMap;
uniform float uShadowStrength;
uniform vec2 uShadowFade;

// How much sun reaches this pixel: four filtered taps of the shadow map, faded out towards its far edge.
float sunShadow()
{
    vec3 s = vShadow;
    if (s.x <= 0.0 || s.x >= 1.0 || s.y <= 0.0 || s.y >= 1.0 || s.z >= 1.0) return 1.0;
    float texel = 1.0 / float(textureSize(uShadowMap, 0).x);
    float lit = texture(uShadowMap, vec3(s.xy + vec2(-0.5, -0.5) * texel, s.z))
              + texture(uShadowMap, vec3(s.xy + vec2( 0.5, -0.5) * texel, s.z))
              + texture(uShadowMap, vec3(s.xy + vec2(-0.5,  0.5) * texel, s.z))
              + texture(uShadowMap, vec3(s.xy + vec2( 0.5,  0.5) * texel, s.z));
    float fade = clamp((vAlphaDepth.y - uShadowFade.x) / (uShadowFade.y - uShadowFade.x), 0.0, 1.0);
    return mix(1.0 - uShadowStrength * (1.0 - lit * 0.25), 1.0, fade);
}
#endif

#ifdef BLOBS
uniform int uBlobCount;
uniform vec4 uBlobOrigin[8];
uniform vec4 uBlobDirection[8];
uniform float uBlobReach[8];

// How much of the sun the blob shadows leave: soft discs cast along their light, fading with their reach.
float blobShadows()
{
    float light = 1.0;
    for (int i = 0; i < uBlobCount; i++)
    {
        vec3 toPoint = vWorld - uBlobOrigin[i].xyz;
        float along = dot(toPoint, uBlobDirection[i].xyz);
        if (along <= 0.0 || along > uBlobReach[i]) continue;
        float across = length(toPoint - uBlobDirection[i].xyz * along) / uBlobOrigin[i].w;
        float disc = 1.0 - smoothstep(0.35, 1.0, across);
        light *= 1.0 - disc * (1.0 - along / uBlobReach[i]) * uBlobDirection[i].w;
    }
    return light;
}
#endif

void main()
{
    float sun = 1.0;
    float ambient = 1.0;
#ifdef BLOBS
    sun = blobShadows();
    ambient = 0.5 + 0.5 * sun;
#endif
#ifdef SHADOWS
    sun *= sunShadow();
#endif
    vec3 lit = vSunLit * sun + vAmbientLit * ambient;
    float alpha = vAlphaDepth.x;
#if defined(TEXTURED) && defined(TERRAIN)
    // A 2 x 2 atlas of painted layers: the lift of the coordinates names the quarter, the rest tiles inside it,
    // sampled with the unbroken coordinates' slopes so the wrap leaves no seam of blurred texels. The layers
    // are painted round a linear half, so doubling them keeps the face's colour and adds only the grain.
    vec2 quarter = floor(vUv / uSplatStride + 0.5);
    vec2 inTile = vUv - quarter * uSplatStride;
    vec2 splatUv = (quarter + fract(inTile)) * 0.5;
    vec4 texel = textureGrad(uMainTex, splatUv, dFdx(inTile) * 0.5, dFdy(inTile) * 0.5);
    lit *= texel.rgb * 2.0;
#elif defined(TEXTURED)
    vec4 texel = texture(uMainTex, vUv);
    lit *= texel.rgb;
    alpha *= texel.a;
#endif
#ifdef WATER
    vec3 n = normalize(vNormal);
    vec3 toEye = normalize(uCameraPosition - vWorld);
    float ripple = sin(vWorld.x * 1.7 + uTime * 1.3) * sin(vWorld.z * 1.3 - uTime * 1.1) * 0.04;
    // Swell rolling across the surface: long light and dark bands that drift with time.
    float swell = sin(vWorld.x * 0.45 + vWorld.z * 0.2 + uTime * 0.9) * sin(vWorld.z * 0.55 - vWorld.x * 0.15 - uTime * 0.7);
    lit *= 1.0 + swell * 0.09;
    ripple += swell * 0.05;
    vec3 h = normalize(toEye - uSunDirection);
    lit += uSunColor * pow(max(dot(normalize(n + vec3(ripple, 0.0, ripple)), h), 0.0), 80.0) * 0.8 * sun;
    alpha = mix(alpha, 1.0, pow(1.0 - max(dot(n, toEye), 0.0), 3.0));
#endif
    float fog = clamp((uFogRange.y - vAlphaDepth.y) / max(uFogRange.y - uFogRange.x, 1e-3), 0.0, 1.0);
    fColor = vec4(mix(uFogColor, lit, fog), alpha);
}
#endif
