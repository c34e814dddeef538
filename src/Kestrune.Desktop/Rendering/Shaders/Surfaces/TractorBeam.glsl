// A cone of light, denser at its edges, with rings that climb it.
#ifndef VERTEX

void surface(inout Surface s)
{
    float edge = 1.0 - abs(dot(s.normal, normalize(cameraPosition.xyz - vWorld)));
    float ring = pow(fract(vLocal.y * 0.3 - time * 1.6), 5.0);
    s.albedo = mix(s.albedo, vec3(1), 0.7 * ring);
    s.alpha = _Intensity * (0.1 + 0.3 * edge * edge + 0.25 * ring);
    s.unlit = true;
}

#endif
