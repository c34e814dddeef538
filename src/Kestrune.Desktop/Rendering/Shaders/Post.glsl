#include "Frame.glsl"
#include "FullScreen.glsl"
#ifndef VERTEX

uniform vec2 texel;
uniform vec4 grade;     // vignette, its smoothness, saturation, and a frame number
uniform vec2 lens;      // 1 for film grain, 1 for thermal greys

vec4 pixel(vec2 offset) { return texelFetch(mainTexture, ivec2(clamp(gl_FragCoord.xy + offset, vec2(0), 1.0 / texel - 0.5)), 0); }

vec4 scene()
{
#if defined(SMOOTH_EDGES)
    // Blurs along an edge and never across it, which melts the steps and keeps the edge sharp.
    vec4 centre = pixel(vec2(0));
    vec4 west = pixel(vec2(-1, 0)), east = pixel(vec2(1, 0)), south = pixel(vec2(0, -1)), north = pixel(vec2(0, 1));
    float acrossX = abs(east.g - west.g) + abs(east.g + west.g - 2.0 * centre.g);
    float acrossY = abs(north.g - south.g) + abs(north.g + south.g - 2.0 * centre.g);
    float jagged = saturate(min(acrossX, acrossY) * 7.0 + max(acrossX, acrossY) * 0.6 - 0.1);
    return mix(centre, 0.25 * (west + east + south + north), 0.62 * jagged);
#elif defined(SAME_SIZE)
    return pixel(vec2(0));
#else
    return texture(mainTexture, uv);
#endif
}

void main()
{
    vec4 seen = scene();
    float grey = luminance(seen.rgb);
    vec3 colour = mix(vec3(grey), seen.rgb, grade.z);

    // A gentle S-curve gives back the contrast that tone mapping takes.
    colour += 0.4 * colour * (1.0 - colour) * (2.0 * colour - 0.55);
#ifdef LENS
    float heat = 0.09 + grey * (0.55 + 0.25 * grey) + 0.8 * max(seen.r - seen.b - 0.15, 0.0) + seen.a;
    colour = mix(colour, heat * vec3(0.94, 1.0, 0.98), lens.y);
    float scanLine = step(0.5, fract(gl_FragCoord.y * 0.25));
    colour += lens.x * (0.09 * (hash(gl_FragCoord.xy * 0.731 + grade.w * 7.3) - 0.5) - 0.025 * scanLine);
#endif
    vec2 outwards = uv * 2.0 - 1.0;
    float corner = saturate((dot(outwards, outwards) - 0.7 * (1.0 - grade.y)) * 0.7);
    fragment = vec4(colour * (1.0 - grade.x * corner), 1);
}

#endif
