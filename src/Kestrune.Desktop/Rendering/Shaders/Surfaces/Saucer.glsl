// The last part of a vertex's finish is its role in SaucerModels: from 1 to 2 a lamp and its place in the ring, 3 an emitter.
#ifdef VERTEX

void deform(inout Vertex v)
{
    float role = v.uv2.w;
    float danger = smoothstep(1.15, 1.45, _Charge);
    if (role > 2.5)
        v.uv2.z = 0.5 + _Charge;
    else if (role > 0.5)
        v.uv2.z = 0.15 + 1.7 * pow(fract((role - _LightOffset * 0.5) * 2.0), 3.0);
    if (role > 0.5)
        v.colour.rgb = mix(v.colour.rgb, vec3(1, 0.12, 0.08), danger);
}

#else

void surface(inout Surface s)
{
    applyFinish(s, vec3(1), 1.0);
    s.warmth = 1.0;
}

#endif
