// Rock with fire in its veins, which close as _Heat falls.
void surface(inout Surface s)
{
    vec2 place = vLocal.xz * 1.9 + vLocal.yy * vec2(1.5, -1.2);
    float vein = saturate(_Heat * 1.1 - abs(valueNoise(place) - 0.5) * 11.0);
    s.emission = vec3(1.7, 0.95, 0.3) * vec3(sqrt(vein), vein, vein * vein) + vec3(0.14, 0.02, 0.0) * _Heat;
    s.exposed = 1.0 - _Heat;
    s.warmth = _Heat;
}
