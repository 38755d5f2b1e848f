// Depth only, for the sun's shadow map. Variants: INSTANCED, SKINNED.

#ifdef VERTEX_STAGE
layout(location = 0) in vec3 aPosition;
layout(location = 4) in vec4 aBones;
layout(location = 5) in vec4 aWeights;
layout(location = 6) in mat4 aInstance;

uniform mat4 uModel;
uniform mat4 uViewProjection;

#ifdef SKINNED
layout(std140) uniform Bones { mat4 uBones[128]; };
#endif

void main()
{
#if defined(SKINNED)
    mat4 model = uBones[int(aBones.x)] * aWeights.x + uBones[int(aBones.y)] * aWeights.y
               + uBones[int(aBones.z)] * aWeights.z + uBones[int(aBones.w)] * aWeights.w;
#elif defined(INSTANCED)
    mat4 model = aInstance;
#else
    mat4 model = uModel;
#endif
    gl_Position = uViewProjection * model * vec4(aPosition, 1.0);
}
#endif

#ifdef FRAGMENT_STAGE
void main() { }
#endif
