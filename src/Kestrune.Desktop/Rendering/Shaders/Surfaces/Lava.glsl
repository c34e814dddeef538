// Lava draped over a volcano. uv is how deep the stream is and how far _Lava_Flow must get to arrive; red vertices are off the map.
#ifdef VERTEX

// Clear of the ground, also when seen from afar.
void deform(inout Vertex v) { v.worldOffset.y = 0.3; }

#else

void surface(inout Surface s)
{
    // Plates of crust ride outwards on the stream.
    float fromVent = length(vLocal.xz);
    vec2 outwards = vLocal.xz / (fromVent + 0.01);
    float plates = valueNoise(outwards * 13.0 + (fromVent - time * 1.6 * step(_Lava_Cool, 0.6)) * vec2(0.55, 0.4));
    float grain = valueNoise(vLocal.xz * 1.3);

    float depth = min(vUv.x, (_Lava_Flow * 1.1 + 0.06 - vUv.y) * 9.0) + 0.3 * (grain - 0.5);
    float heat = saturate(depth * 1.25 + 0.12 - 0.6 * plates * (0.4 + vUv.y) - _Lava_Cool * (1.3 + 0.5 * vUv.y));
    s.alpha = step(0.05 + 1.2 * saturate(_Lava_Cool * 5.0 - 4.0), depth) * step(0.5, vColour.g);
    s.albedo = vec3(0.17, 0.14, 0.14) * (0.7 + 0.6 * grain);
    s.emission = vec3(1.9 * saturate(heat * 2.6), 1.0 * heat * heat + 0.16 * heat, 0.22 * heat * heat * heat);
    s.exposed = 0.0;
    s.warmth = heat;
}

#endif
