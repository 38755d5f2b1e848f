// Where a vertex's model space lies in the world: its four bones when SKINNED, its copy's matrix when INSTANCED,
// else the renderer's own matrix. Included by the vertex stages that draw meshes.

layout(location = 4) in vec4 aBones;
layout(location = 5) in vec4 aWeights;
layout(location = 6) in mat4 aInstance;

uniform mat4 uModel;

#ifdef SKINNED
layout(std140) uniform Bones { mat4 uBones[128]; };
#endif

mat4 modelMatrix()
{
#if defined(SKINNED)
    return uBones[int(aBones.x)] * aWeights.x + uBones[int(aBones.y)] * aWeights.y
         + uBones[int(aBones.z)] * aWeights.z + uBones[int(aBones.w)] * aWeights.w;
#elif defined(INSTANCED)
    return aInstance;
#else
    return uModel;
#endif
}
