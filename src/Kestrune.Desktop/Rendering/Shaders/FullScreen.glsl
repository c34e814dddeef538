// Covers the target at the far plane; uv runs from 0 to 1.
#ifdef VERTEX
out vec2 uv;

void main()
{
    uv = vec2(gl_VertexID & 1, gl_VertexID >> 1);
    gl_Position = vec4(uv * 2.0 - 1.0, 1, 1);
}
#else
in vec2 uv;
out vec4 fragment;
uniform sampler2D mainTexture;
#endif
