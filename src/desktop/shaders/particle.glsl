// Camera-facing quads, one per particle or per trail segment corner. Particles come as instances
// (position and size, colour); a soft round spot is drawn when the material has no texture.

#ifdef VERTEX_STAGE
layout(location = 0) in vec4 aCentreSize;
layout(location = 1) in vec4 aColor;

uniform mat4 uViewProjection;
uniform vec3 uCameraRight;
uniform vec3 uCameraUp;

out vec2 vCorner;
out vec4 vColor;
out vec3 vWorld;

void main()
{
    vec2 corner = vec2(float(gl_VertexID & 1), float((gl_VertexID >> 1) & 1)) * 2.0 - 1.0;
    vec3 world = aCentreSize.xyz + (uCameraRight * corner.x + uCameraUp * corner.y) * aCentreSize.w * 0.5;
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
    else c.a *= 1.0 - smoothstep(0.5, 1.0, length(vCorner));
    float fog = clamp((uFogRange.y - length(vWorld - uCameraPosition)) / max(uFogRange.y - uFogRange.x, 1e-3), 0.0, 1.0);
    fColor = vec4(mix(uFogColor, c.rgb, fog), c.a);
}
#endif
