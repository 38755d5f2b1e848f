#version 330 core
// Interface quads in window pixels, y down; straight-alpha sRGB colours.
layout(location = 0) in vec2 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;

uniform vec2 viewport;

out vec2 vUv;
out vec4 vColor;

void main()
{
    vec2 ndc = position / viewport * 2.0 - 1.0;
    gl_Position = vec4(ndc.x, -ndc.y, 0.0, 1.0);
    vUv = uv;
    vColor = color;
}
