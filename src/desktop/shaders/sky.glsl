// The sky behind everything: a gradient from the horizon (the fog's colour) to the zenith, the ground's colour
// below the horizon, and the sun as a disc in a warm glow. Drawn after the opaque things at the far plane, so
// only the pixels they left uncovered are worked out.

#ifdef VERTEX_STAGE
out vec2 vNdc;
void main()
{
    vec2 corner = vec2(float((gl_VertexID << 1) & 2), float(gl_VertexID & 2));
    vNdc = corner * 2.0 - 1.0;
    gl_Position = vec4(vNdc, 1.0, 1.0);
}
#endif

#ifdef FRAGMENT_STAGE
in vec2 vNdc;
out vec4 fColor;

uniform mat4 uInverseViewProjection;
uniform vec3 uCameraPosition;
uniform vec3 uZenith;
uniform vec3 uHorizon;
uniform vec3 uGround;
uniform vec3 uSunDirection;
uniform vec3 uSunColor;
uniform float uFlare;

void main()
{
    vec4 far = uInverseViewProjection * vec4(vNdc, 1.0, 1.0);
    vec3 dir = normalize(far.xyz / far.w - uCameraPosition);
    float up = dir.y;
    // The haze stays low: most of the way up the sky is already its zenith colour.
    vec3 sky = up >= 0.0 ? mix(uHorizon, uZenith, 1.0 - pow(1.0 - up, 4.0)) : mix(uHorizon, uGround, clamp(-up * 6.0, 0.0, 1.0));
    float toSun = max(dot(dir, -uSunDirection), 0.0);
    sky += uSunColor * (smoothstep(0.9993, 0.9996, toSun) * 6.0 + pow(toSun, 600.0) * 1.5 + pow(toSun, 12.0) * 0.18 * uFlare);
    fColor = vec4(sky, 1.0);
}
#endif
