// The sky behind everything, drawn after the opaque things at the far plane, so only the pixels they left
// uncovered are worked out.

#ifdef VERTEX_STAGE
#include "skyray.glsl"

void main()
{
    vec2 corner = vec2(float((gl_VertexID << 1) & 2), float(gl_VertexID & 2));
    vec2 ndc = corner * 2.0 - 1.0;
    vSkyRay = skyRay(ndc);
    gl_Position = vec4(ndc, 1.0, 1.0);
}
#endif

#ifdef FRAGMENT_STAGE
out vec4 fColor;

#include "skylight.glsl"

void main()
{
    fColor = vec4(skyColour(), 1.0);
}
#endif
