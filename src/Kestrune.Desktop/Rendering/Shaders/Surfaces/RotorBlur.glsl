// A disc of radius 1 that turns with its blades: a haze with sweeps in it, and a ring where the painted tips pass.
#ifndef VERTEX

void surface(inout Surface s)
{
    float radius = length(vLocal.xz);
    float sweep = abs(vLocal.z) / (radius + 1e-4);
    float tips = smoothstep(0.87, 0.9, radius);
    s.albedo = mix(vec3(0.2, 0.21, 0.24), vec3(0.96, 0.78, 0.25), tips);
    s.alpha = _Fade * (0.1 + 0.22 * pow(sweep, 6.0) + 0.14 * tips) * smoothstep(1.0, 0.97, radius);
    s.unlit = true;
}

#endif
