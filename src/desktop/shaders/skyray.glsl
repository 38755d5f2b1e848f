// The vertex stage's half of the sky: the ray from the camera through the far plane at a corner of the picture,
// left unnormalised, which is linear across the screen and so interpolates exactly; the sky's colour is worked out
// along it once a pixel.

uniform mat4 uInverseViewProjection;
uniform vec3 uCameraPosition;
out vec3 vSkyRay;

vec3 skyRay(vec2 ndc)
{
    vec4 far = uInverseViewProjection * vec4(ndc, 1.0, 1.0);
    return far.xyz - uCameraPosition * far.w;
}
