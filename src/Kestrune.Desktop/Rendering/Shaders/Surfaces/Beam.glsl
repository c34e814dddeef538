// The laser: an upright ribbon that turns to the eye. uv is the side and the half width. _Fire is how far the light has travelled, and
// _Clear the time at which it was last fed.
#ifdef VERTEX

void deform(inout Vertex v)
{
    vec3 toEye = eyePoint.xyz - toWorld(vec4(v.position, 1)) * eyePoint.w;
    float fed = saturate(1.15 - (time - _Clear) * 5.0);
    v.worldOffset = normalize(vec3(toEye.z, 0.0, -toEye.x) + 0.0001) * v.uv.x * v.uv.y * fed * length(poseX.xz);
    v.uv.z = objectPosition().y - toWorld(vec4(v.position, 1)).y;
}

#else

void surface(inout Surface s)
{
    vec2 pulse = wave((vUv.z - _Fire * vec2(0.13, 0.07)) * vec2(0.06, 0.045));
    float inside = 1.0 - abs(vUv.x);
    float core = saturate((inside - 0.8 + 0.025 * pulse.x) * 12.0);
    float coils = saturate(1.0 - abs(abs(vUv.x) - 0.72 * abs(pulse.y)) * 16.0);
    s.albedo = mix(_ObjectColour.rgb, vec3(1.2), max(core, 0.55 * coils));
    s.alpha = max(inside * inside * 2.4, 0.85 * coils) * step(vUv.z, _Fire);
    s.unlit = true;
}

#endif
