// The sky behind everything: a gradient from the horizon (the fog's colour) to the zenith, the ground's colour
// below the horizon, the sun as a disc in a warm glow, the moon as a lit disc, stars that come out as the sun
// sinks, and glows along the horizon under the rising and setting sun. Drawn after the opaque things at the far
// plane, so only the pixels they left uncovered are worked out. Every pixel runs in software on most of the
// machines it is drawn on, so powers are multiplied out, discs are told by cosines, and the moon, the stars
// and the horizon's glows are built in (MOON, STARS, GLOWS) only while they can show.

#ifdef VERTEX_STAGE
uniform mat4 uInverseViewProjection;
uniform vec3 uCameraPosition;
// The ray from the camera through the far plane at this corner, left unnormalised: linear across the screen, so
// it interpolates exactly and no pixel works it out again.
out vec3 vRay;

void main()
{
    vec2 corner = vec2(float((gl_VertexID << 1) & 2), float(gl_VertexID & 2));
    vec2 ndc = corner * 2.0 - 1.0;
    vec4 far = uInverseViewProjection * vec4(ndc, 1.0, 1.0);
    vRay = far.xyz - uCameraPosition * far.w;
    gl_Position = vec4(ndc, 1.0, 1.0);
}
#endif

#ifdef FRAGMENT_STAGE
in vec3 vRay;
out vec4 fColor;

uniform vec3 uZenith;
uniform vec3 uHorizon;
uniform vec3 uGround;
uniform vec3 uSunDirection;
uniform vec3 uSunColor;
uniform float uFlare;
// Where the sun's disc stands (xyz) and its radius in radians (w); w = 0 draws no disc.
uniform vec4 uSunDisc;
uniform vec4 uMoonDisc;
// The cosines of a disc's radius and of the radius where its soft edge starts.
uniform vec2 uSunEdge;
uniform vec2 uMoonEdge;
uniform vec3 uMoonColor;
// The star field's turn, and how bright it is before the daylight hides it.
uniform mat4 uStarTurn;
uniform float uStars;
uniform vec4 uGlowDirection[2];
uniform vec4 uGlowColor[2];
uniform int uGlowCount;

float hash(vec3 p) { return fract(sin(dot(p, vec3(12.9898, 78.233, 37.719))) * 43758.5453); }

// One star at most in each cell of a grid laid over the sky's directions, a few pixels wide, twinkling slightly.
float stars(vec3 dir)
{
    vec3 d = (uStarTurn * vec4(dir, 0.0)).xyz;
    vec3 cell = floor(d * 180.0);
    float pick = hash(cell);
    if (pick < 0.975) return 0.0;
    vec3 centre = (cell + 0.5 + (vec3(hash(cell + 1.3), hash(cell + 2.7), hash(cell + 4.1)) - 0.5) * 0.6) / 180.0;
    float spot = 1.0 - smoothstep(0.0012, 0.0026, length(d - centre));
    return spot * (pick - 0.975) / 0.025;
}

float disc(vec3 dir, vec4 body, vec2 edge)
{
    return smoothstep(edge.x, edge.y, dot(dir, body.xyz));
}

float squared(float x) { return x * x; }

void main()
{
    vec3 dir = normalize(vRay);
    float up = dir.y;
    // The haze stays low: most of the way up the sky is already its zenith colour.
    vec3 sky = up >= 0.0 ? mix(uHorizon, uZenith, 1.0 - squared(squared(1.0 - up))) : mix(uHorizon, uGround, clamp(-up * 6.0, 0.0, 1.0));
    float above = smoothstep(-0.02, 0.03, up);
#ifdef GLOWS
    // Built in only while a glow shows: a loop run in software takes its first turn even when it has none.
    for (int i = 0; i < uGlowCount; i++)
    {
        if (uGlowColor[i].a <= 0.0) continue;
        // Widest along the horizon, fading upwards and round the sky away from the sun's side.
        float along = max(dot(normalize(vec3(dir.x, 0.0, dir.z)), uGlowDirection[i].xyz), 0.0);
        float low = exp(-max(up, 0.0) * 7.0) * smoothstep(-0.08, 0.0, up);
        sky = mix(sky, uGlowColor[i].rgb, clamp(uGlowColor[i].a * 3.0 * along * along * along * low, 0.0, 1.0));
    }
#endif
#ifdef STARS
    // Stars come out only once the sun is a few degrees down.
    float daylight = smoothstep(-0.16, -0.03, uSunDisc.y);
    float starlight = uStars * (1.0 - daylight) * above;
    if (starlight > 0.0) sky += vec3(0.9, 0.93, 1.0) * stars(dir) * starlight;
#endif
#ifdef MOON
    // The moon: lit on its sun-facing side, so its phase follows where the sun stands.
    float moon = disc(dir, uMoonDisc, uMoonEdge) * above;
    if (moon > 0.0)
    {
        vec3 across = normalize(dir - uMoonDisc.xyz * dot(dir, uMoonDisc.xyz) + uMoonDisc.xyz * 1e-4);
        float lit = 0.55 + 0.45 * smoothstep(-0.6, 0.6, dot(across, normalize(uSunDisc.xyz - uMoonDisc.xyz + 1e-4)));
        float mottle = 0.85 + 0.15 * hash(floor(dir * 900.0));
        sky = mix(sky, uMoonColor * lit * mottle, moon);
    }
#endif
    float toSun = max(dot(dir, -uSunDirection), 0.0);
    float sunDisc = uSunDisc.w > 0.0 ? disc(dir, uSunDisc, uSunEdge) : smoothstep(0.9993, 0.9996, toSun);
    // toSun to the 12th and, by squaring on from its 8th, to the 600th (512 + 64 + 16 + 8).
    float p4 = squared(squared(toSun));
    float p8 = squared(p4);
    float p16 = squared(p8);
    float p64 = squared(squared(p16));
    float p600 = squared(squared(squared(p64))) * p64 * p16 * p8;
    sky += uSunColor * (sunDisc * 6.0 * above + p600 * 1.5 + p8 * p4 * 0.18 * uFlare);
    fColor = vec4(sky, 1.0);
}
#endif
