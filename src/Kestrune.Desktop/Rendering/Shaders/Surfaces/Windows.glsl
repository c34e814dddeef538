// The panes of a building that has had a window hurt, cut out of the building atlas. Red is a window's remaining health.
#ifndef VERTEX

#include "Pane.glsl"

void surface(inout Surface s)
{
    vec4 shares = mainColour(vUv.xy);
    vec2 across = vec2(vLocal.x + vLocal.z, vLocal.y);
    vec2 zigzag = abs(fract(across.yx * 2.3) - 0.5);
    vec2 lines = abs(fract(across * 1.4 + across.yx * vec2(0.9, -0.7) + 0.5 * zigzag) - 0.5);
    float crack = 0.7 * step(min(lines.x, lines.y), 0.04 * (1.0 - vColour.r) - 0.008);
    s.albedo = mix(shares.r * _WallColour.rgb + shares.b + shares.g * paneColour(vUv.w), vec3(0.8, 0.87, 0.9), crack);
    s.alpha = shares.g;
    s.glass = shares.g * (1.0 - crack);
}

#endif
