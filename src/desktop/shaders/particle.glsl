// Camera-facing quads, one per particle or per trail segment corner. Particles come as instances
// (position and size, colour, streak); a soft round spot is drawn when the material has no texture, or a streak
// along the particle's motion, turned about it to face the camera, when it has a streak.

#ifdef VERTEX_STAGE
layout(location = 0) in vec4 aCentreSize;
layout(location = 1) in vec4 aColor;
layout(location = 2) in vec4 aStretch;

uniform mat4 uViewProjection;
uniform vec3 uCameraRight;
uniform vec3 uCameraUp;

uniform vec3 uCameraPosition;

out vec2 vCorner;
out vec4 vColor;
out vec3 vWorld;
flat out int vStreak;

void main()
{
    vec2 corner = vec2(float(gl_VertexID & 1), float((gl_VertexID >> 1) & 1)) * 2.0 - 1.0;
    vec3 world;
    vStreak = dot(aStretch.xyz, aStretch.xyz) > 1e-6 ? 1 : 0;
    if (vStreak == 1)
    {
        vec3 side = cross(aStretch.xyz, aCentreSize.xyz - uCameraPosition);
        side = dot(side, side) > 1e-10 ? normalize(side) : uCameraRight;
        world = aCentreSize.xyz + aStretch.xyz * corner.y * 0.5 + side * corner.x * aCentreSize.w * 0.5;
    }
    else world = aCentreSize.xyz + (uCameraRight * corner.x + uCameraUp * corner.y) * aCentreSize.w * 0.5;
    vCorner = corner;
    vColor = aColor;
    vWorld = world;
    gl_Position = uViewProjection * vec4(world, 1.0);
}
#endif

#ifdef FRAGMENT_STAGE
in vec2 vCorner;
in vec4 vColor;
in vec3 vWorld;
flat in int vStreak;
out vec4 fColor;

uniform vec4 uColor;
uniform sampler2D uMainTex;
uniform int uTextured;
uniform vec3 uCameraPosition;
uniform vec3 uFogColor;
uniform vec2 uFogRange;

void main()
{
    vec4 c = vColor * uColor;
    if (uTextured == 1) c *= texture(uMainTex, vCorner * 0.5 + 0.5);
    else if (vStreak == 1) c.a *= (1.0 - smoothstep(0.2, 1.0, abs(vCorner.x))) * (1.0 - smoothstep(0.4, 1.0, abs(vCorner.y)));
    else c.a *= 1.0 - smoothstep(0.5, 1.0, length(vCorner));
    float fog = clamp((uFogRange.y - length(vWorld - uCameraPosition)) / max(uFogRange.y - uFogRange.x, 1e-3), 0.0, 1.0);
    fColor = vec4(mix(uFogColor, c.rgb, fog), c.a);
}
#endif
