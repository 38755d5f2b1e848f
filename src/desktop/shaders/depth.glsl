// Depth only, for the sun's shadow map. Variants: INSTANCED, SKINNED.

#ifdef VERTEX_STAGE
layout(location = 0) in vec3 aPosition;
#include "model.glsl"

uniform mat4 uViewProjection;


void main()
{
    mat4 model = modelMatrix();
    gl_Position = uViewProjection * model * vec4(aPosition, 1.0);
}
#endif

#ifdef FRAGMENT_STAGE
void main() { }
#endif
