#include "FullScreen.glsl"
#ifndef VERTEX

uniform vec4 filtering;     // the source's texel size, the strength, and 1 for grey

vec3 tap(vec2 offset)
{
    vec4 texel = texture(mainTexture, uv + offset * filtering.xy);
#ifdef EXTRACT
    return texel.rgb * texel.rgb * texel.a;
#else
    return texel.rgb;
#endif
}

void main()
{
#ifdef ADD
    vec3 glow = tap(vec2(0));
    glow = mix(glow, glow.ggg, filtering.w);
#else
    vec3 glow = 0.25 * (tap(vec2(-0.9, -0.9)) + tap(vec2(0.9, -0.9)) + tap(vec2(-0.9, 0.9)) + tap(vec2(0.9, 0.9)));
#endif
    fragment = vec4(glow * filtering.z, 0);
}

#endif
