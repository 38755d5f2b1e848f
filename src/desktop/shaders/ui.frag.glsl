#version 330 core
// Textures hold premultiplied colour; the vertex colour tints them.
in vec2 vUv;
in vec4 vColor;

uniform sampler2D picture;

out vec4 fragColor;

void main()
{
    fragColor = texture(picture, vUv) * vec4(vColor.rgb * vColor.a, vColor.a);
}
