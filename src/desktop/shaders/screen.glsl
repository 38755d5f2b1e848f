// Full-screen passes over a camera's picture, one per define: BRIGHT (bloom's bright part, smaller), BLUR (one
// direction of a gaussian), BLOOM (adds the glow back), SHAFTS (rays smeared from the sun), OVERLAY (a picture
// over the view), NIGHT_VISION, DRIFTING_FOG, FLARE_SEEN and FLARE (rings from the sun through the middle), and PRESENT (linear light to the display's encoding; PRESENT_GLOW adds a glow that bloom left waiting).
// BRIGHT_SAMPLES, PRESENT_SAMPLES and PRESENT_GLOW_SAMPLES read a multisampled picture's samples themselves,
// which spares averaging it into a picture of its own first.

#if defined(BRIGHT_SAMPLES)
#define BRIGHT
#define SAMPLES
#elif defined(PRESENT_SAMPLES)
#define PRESENT
#define SAMPLES
#elif defined(PRESENT_GLOW_SAMPLES)
#define PRESENT_GLOW
#define SAMPLES
#endif

#ifdef VERTEX_STAGE
out vec2 vUv;
void main()
{
    vec2 corner = vec2(float((gl_VertexID << 1) & 2), float(gl_VertexID & 2));
    vUv = corner;
    gl_Position = vec4(corner * 2.0 - 1.0, 0.0, 1.0);
}
#endif

#ifdef FRAGMENT_STAGE
in vec2 vUv;
out vec4 fColor;

#ifdef SAMPLES
uniform sampler2DMS uSource;
uniform int uSamples;
#else
uniform sampler2D uSource;
#endif
uniform sampler2D uExtra;
uniform vec2 uTexel;
uniform vec2 uDirection;
uniform float uIntensity;
uniform float uThreshold;
uniform vec4 uTint;
uniform vec4 uParams;
uniform vec2 uSunScreen;
uniform float uTime;
uniform int uHasExtra;
uniform int uEncode;

float luminance(vec3 c) { return dot(c, vec3(0.2126, 0.7152, 0.0722)); }

float hash(vec2 p) { return fract(sin(dot(p, vec2(12.9898, 78.233))) * 43758.5453); }

float noise(vec2 p)
{
    vec2 i = floor(p);
    vec2 f = fract(p);
    vec2 u = f * f * (3.0 - 2.0 * f);
    return mix(mix(hash(i), hash(i + vec2(1, 0)), u.x), mix(hash(i + vec2(0, 1)), hash(i + vec2(1, 1)), u.x), u.y);
}

void main()
{
#if defined(BRIGHT) && defined(SAMPLES)
    // The 4 x 4 pixels under this one, as the four filtered taps below cover them, one sample of each, the
    // samples taken in turn so that together they stand for the pixels' edges.
    ivec2 last = textureSize(uSource) - 1;
    ivec2 corner = ivec2(vUv / uTexel) - 2;
    vec3 c = vec3(0.0);
    for (int y = 0; y < 4; y++)
        for (int x = 0; x < 4; x++)
            c += texelFetch(uSource, clamp(corner + ivec2(x, y), ivec2(0), last), (x + y) & (uSamples - 1)).rgb;
    c *= 1.0 / 16.0;
    fColor = vec4(c * smoothstep(uThreshold, uThreshold + 0.35, luminance(c)), 1.0);
#elif defined(BRIGHT)
    vec3 c = vec3(0.0);
    c += texture(uSource, vUv + uTexel * vec2(-1.0, -1.0)).rgb;
    c += texture(uSource, vUv + uTexel * vec2( 1.0, -1.0)).rgb;
    c += texture(uSource, vUv + uTexel * vec2(-1.0,  1.0)).rgb;
    c += texture(uSource, vUv + uTexel * vec2( 1.0,  1.0)).rgb;
    c *= 0.25;
    fColor = vec4(c * smoothstep(uThreshold, uThreshold + 0.35, luminance(c)), 1.0);
#elif defined(BLUR)
    vec3 c = texture(uSource, vUv).rgb * 0.2270270270;
    c += (texture(uSource, vUv + uDirection * 1.3846153846).rgb + texture(uSource, vUv - uDirection * 1.3846153846).rgb) * 0.3162162162;
    c += (texture(uSource, vUv + uDirection * 3.2307692308).rgb + texture(uSource, vUv - uDirection * 3.2307692308).rgb) * 0.0702702703;
    fColor = vec4(c, 1.0);
#elif defined(BLOOM)
    fColor = vec4(texture(uSource, vUv).rgb + texture(uExtra, vUv).rgb * uIntensity, 1.0);
#elif defined(SHAFTS)
    // Smears the bright parts towards the sun's place on screen, each step a little weaker.
    vec2 step = (uSunScreen - vUv) / 24.0;
    vec2 p = vUv;
    float weight = 1.0;
    vec3 rays = vec3(0.0);
    for (int i = 0; i < 24; i++)
    {
        rays += texture(uExtra, p).rgb * weight;
        weight *= 0.93;
        p += step;
    }
    fColor = vec4(texture(uSource, vUv).rgb + rays / 24.0 * uIntensity * 2.0, 1.0);
#elif defined(OVERLAY)
    vec3 c = texture(uSource, vUv).rgb;
    vec4 o = uHasExtra == 1 ? texture(uExtra, vUv) * uTint : uTint;
    fColor = vec4(mix(c, o.rgb, clamp(o.a * uIntensity, 0.0, 1.0)), 1.0);
#elif defined(NIGHT_VISION)
    // uParams: contrast, brightness.
    float l = luminance(texture(uSource, vUv).rgb) * uParams.y * 4.0;
    l = clamp((l - 0.5) * uParams.x + 0.5, 0.0, 1.5);
    l *= 0.9 + 0.2 * hash(vUv * 512.0 + fract(uTime));
    float vignette = uHasExtra == 1 ? texture(uExtra, vUv).r : 1.0 - smoothstep(0.35, 0.75, length(vUv - 0.5));
    fColor = vec4(uTint.rgb * l * vignette, 1.0);
#elif defined(DRIFTING_FOG)
    // uParams: density, size, speed, vertical speed.
    vec2 p = vUv * uParams.y + vec2(uParams.z, uParams.w) * uTime;
    float n = noise(p) * 0.6 + noise(p * 2.3 + 7.0) * 0.4;
    vec3 c = texture(uSource, vUv).rgb;
    fColor = vec4(mix(c, uTint.rgb, clamp(n * uParams.x, 0.0, 1.0)), 1.0);
#elif defined(FLARE_SEEN)
    // How much of the sun's disc shows, into one texel: a tree or a hill in front of it puts the flare out.
    float seen = 0.0;
    for (int i = -2; i <= 2; i++)
        for (int j = -2; j <= 2; j++)
            seen += smoothstep(1.2, 2.5, luminance(texture(uSource, uSunScreen + vec2(i, j) * uTexel * 3.0).rgb));
    fColor = vec4(seen / 25.0, 0.0, 0.0, 1.0);
#elif defined(FLARE)
    float seen = texture(uExtra, vec2(0.5)).r;
    float onScreen = 1.0 - smoothstep(0.45, 0.75, max(abs(uSunScreen.x - 0.5), abs(uSunScreen.y - 0.5)));
    vec2 aspect = vec2(uTexel.y / uTexel.x, 1.0);
    vec2 axis = vec2(0.5) - uSunScreen;
    vec3 flare = vec3(0.0);
    // Ghosts strewn along the line through the middle: where each sits (x), its radius (y), how strong (z).
    const vec3 ghosts[6] = vec3[6](vec3(0.35, 0.035, 0.6), vec3(0.7, 0.06, 0.35), vec3(1.15, 0.02, 0.8),
                                   vec3(1.45, 0.09, 0.25), vec3(1.8, 0.05, 0.4), vec3(2.2, 0.14, 0.15));
    for (int i = 0; i < 6; i++)
    {
        vec2 at = uSunScreen + axis * ghosts[i].x;
        float d = length((vUv - at) * aspect) / ghosts[i].y;
        float ring = (1.0 - smoothstep(0.75, 1.0, d)) * (0.45 + 0.55 * smoothstep(0.2, 0.95, d));
        vec3 hue = mix(uTint.rgb, vec3(0.55, 0.8, 1.0), float(i) / 5.0);
        flare += hue * ring * ghosts[i].z;
    }
    float halo = exp(-length((vUv - uSunScreen) * aspect) * 9.0) * 0.35;
    fColor = vec4(texture(uSource, vUv).rgb + (flare * 0.12 + uTint.rgb * halo) * uIntensity * seen * onScreen, 1.0);
#elif defined(PRESENT) || defined(PRESENT_GLOW)
#ifdef SAMPLES
    // The samples' average, as resolving the picture would have made it.
    ivec2 at = ivec2(vUv * vec2(textureSize(uSource)));
    vec4 s = vec4(0.0);
    for (int i = 0; i < uSamples; i++) s += texelFetch(uSource, at, i);
    s /= float(uSamples);
#else
    vec4 s = texture(uSource, vUv);
#endif
#ifdef PRESENT_GLOW
    // Bloom's glow, when bloom was the last pass, is added here as BLOOM would have, opaque as BLOOM leaves it.
    s = vec4(s.rgb + texture(uExtra, vUv).rgb * uIntensity, 1.0);
#endif
    vec3 c = max(s.rgb, 0.0);
    fColor = vec4(uEncode == 1 ? pow(c, vec3(1.0 / 2.2)) : c, s.a);
#endif
}
#endif
