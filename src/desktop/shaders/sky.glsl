// The sky behind everything, drawn after the opaque things at the far plane, so only the pixels they left
// uncovered are worked out.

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

#include "skylight.glsl"

void main()
{
    fColor = vec4(skyColour(skyDirection(vNdc)), 1.0);
}
#endif
