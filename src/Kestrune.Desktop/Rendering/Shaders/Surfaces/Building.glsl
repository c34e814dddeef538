// A building's blocks. The atlas holds shares: of the wall or roof colour, of glass, of white and of an accent colour.
// A vertex is green on a roof, blue in the gloom indoors, and has a graffiti picture as its alpha; uv2.w tells cells apart.
#ifdef VERTEX

const vec3 accents[6] = vec3[](
    vec3(0.85, 0.2, 0.18), vec3(0.13, 0.55, 0.36), vec3(0.16, 0.42, 0.8), vec3(0.96, 0.66, 0.14), vec3(0.1, 0.62, 0.68), vec3(0.7, 0.26, 0.52));

void deform(inout Vertex v)
{
    float variation = v.uv2.w;
    if (v.colour.a > 0.5)
        v.uv.xy = v.uv.zw + vec2(v.colour.a / 16.0, 0);

    // A detail offset beyond the atlas marks a run of eight variants, such as shop signs.
    if (v.uv.w > 1.0)
        v.uv.x += floor(fract(variation * 29.0) * 7.99) / 16.0;
    vec3 tint = mix(_WallColour.rgb, _RoofColour.rgb, v.colour.g) * (0.975 + 0.05 * fract(variation * 17.0));

    // Skylights and solar panels are no windows, and keep their glass.
    v.uv.zw = vec2(max(_Glazed, step(0.5, v.normal.y)), variation);
    v.uv2.rgb = accents[int(fract(variation * 7.0) * 5.99)];
    v.colour = vec4(tint, 1.0 - 0.6 * v.colour.b);
}

#else

#include "Pane.glsl"

void surface(inout Surface s)
{
    vec4 shares = mainColour(vUv.xy);
    float glazed = vUv.z;
    vec3 opening = mix(vec3(0.16, 0.15, 0.15) + vec3(0.17, 0.14, 0.11) * vUv.w, paneColour(vUv.w), glazed);
    vec3 solid = shares.r * vColour.rgb + shares.b + shares.a * vUv2.rgb;
    s.albedo = (solid * (1.0 - 0.6 * shares.g * (1.0 - glazed)) + shares.g * opening) * vColour.a;
    s.alpha = 1.0;
    s.glass = shares.g * glazed;
    s.exposed = step(0.95, vColour.a);
}

#endif
