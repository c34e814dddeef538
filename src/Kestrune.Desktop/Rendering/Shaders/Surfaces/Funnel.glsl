// A shell of a tornado. uv is the turn round it and the way up it, both 0..1; the vertex alpha is how much of it is cloud.
// It snakes as _TornadoCentre travels, and _Intensity lets it down from the sky and frays it away again.
#ifdef VERTEX

void deform(inout Vertex v)
{
    float up = v.uv.y;
    vec2 phase = up * vec2(0.95, 0.7) - time * vec2(0.23, 0.17) + _TornadoCentre.xz * 0.004;
    v.position.xz *= (0.45 + 0.55 * _Intensity) * (1.0 + 0.07 * wave(vec2(up * 5.0 + v.uv.x - time * 1.3)).x);
    v.position.xz += wave(phase) * 17.0 * up * (1.0 - min(up, 1.0));
}

#else

void surface(inout Surface s)
{
    // Whole numbers of turns, so that the streaks meet at the seam.
    vec2 turn = vUv.x * vec2(2.0, 3.0) + vUv.y * vec2(9.0, 17.0) - time * vec2(2.3, 3.1);
    vec2 bands = wave(turn + 0.2 * wave(vUv.x * vec2(3.0, 1.0) - vUv.y * vec2(3.0, 7.0) - time * 1.7));
    float streak = 0.5 + 0.3 * bands.x + 0.2 * bands.y;
    s.albedo *= 0.68 + 0.6 * streak;
    s.alpha = saturate((streak - 1.0 + vColour.a * saturate(_Intensity * 2.0 - 1.0 + vUv.y * _Intensity + 0.3 * _Intensity)) * 3.0 + 0.5);
    s.alpha *= saturate(_Intensity * 8.0);
    s.exposed = 0.0;
}

#endif
