#ifdef VERTEX
layout(location = 0) in vec4 strip;     // left, top, right and bottom, in pixels with y down
uniform vec2 size;
out vec2 pixel;

void main()
{
    pixel = mix(strip.xy, strip.zw, vec2(gl_VertexID & 1, gl_VertexID >> 1));
    gl_Position = vec4((pixel / size * 2.0 - 1.0) * vec2(1, -1), 0, 1);
}
#else
uniform sampler2D mainTexture;
in vec2 pixel;
out vec4 fragment;

void main() { fragment = texelFetch(mainTexture, ivec2(pixel), 0); }
#endif
