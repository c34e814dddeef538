#ifdef VERTEX

// _LightIntensity is (green, yellow, red); a lens is known by its colour, and is dull while it is off.
void deform(inout Vertex v)
{
    float lit = v.colour.r < 0.5 ? _LightIntensity.x : v.colour.g > 0.5 ? _LightIntensity.y : _LightIntensity.z;
    lit *= _Power;
    v.colour.rgb *= mix(1.0, mix(0.22, 1.0, lit), v.uv2.z);
    v.uv2.z *= lit;
}

#else

void surface(inout Surface s)
{
    applyFinish(s, vec3(1), 1.4);
    applyBurn(s, _BurnedIntensity);
}

#endif
