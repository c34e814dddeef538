// Lightning: ribbons that turn to the eye. The normal is the way along one; uv is the side, the half width and the branch's strength.
#ifdef VERTEX

void deform(inout Vertex v)
{
    vec3 toEye = eyePoint.xyz - toWorld(vec4(v.position, 1)) * eyePoint.w;
    v.worldOffset = normalize(cross(toWorld(vec4(v.normal, 0)), toEye)) * v.uv.x * v.uv.y;

    // The return strokes flicker, and the branches die first.
    float flicker = 0.75 + 0.25 * hash(vec2(floor(time * 22.0), objectPosition().x));
    v.uv.z = saturate(_Intensity * 2.6 * flicker - (1.0 - v.uv.z) * 0.9);
}

#else

void surface(inout Surface s)
{
    float inside = 1.0 - abs(vUv.x), core = saturate((inside - 1.0 + 0.33 * vUv.z) * 9.0);
    s.albedo = mix(_ObjectColour.rgb, vec3(1.2), max(core, inside * inside * 0.2));
    s.alpha = max(core, inside * (0.5 + inside)) * vUv.z;
    s.unlit = true;
}

#endif
