// Stone and water; the water is whatever has a glass finish. Here _BurnedIntensity is how dry the fountain is.
#ifdef VERTEX

void deform(inout Vertex v)
{
    float drained = _BurnedIntensity * v.uv2.y;
    v.position.y -= 0.3 * drained;
    v.position.xz *= 1.0 - drained * drained;
}

#else

void surface(inout Surface s)
{
    float water = vUv2.y;
    vec2 ripple = wave(length(vLocal.xz) * vec2(1.5, 2.3) - time * vec2(0.9, 1.3) + vLocal.xz * 0.25);
    s.albedo += water * 0.16 * saturate(ripple.x + ripple.y - 0.6);
    s.normal = normalize(s.normal + water * 0.07 * vec3(ripple.x, 0.0, ripple.y));
    s.glass = water * 0.5;
    s.exposed = 1.0 - water;
}

#endif
