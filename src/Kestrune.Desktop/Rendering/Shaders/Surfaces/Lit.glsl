#ifdef VERTEX

void deform(inout Vertex v)
{
    v.worldOffset = windOffset(v.position) * v.uv2.w;
}

#else

void surface(inout Surface s)
{
    vec4 texel = mainColour(vUv.xy);
    s.albedo *= texel.rgb;
    s.alpha *= texel.a * _ObjectColour.a;
    applyFinish(s, _ObjectColour.rgb, _Power);
    applyBurn(s, _BurnedIntensity);
}

#endif
