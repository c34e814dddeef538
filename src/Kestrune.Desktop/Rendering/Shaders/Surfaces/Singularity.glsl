// The light round a black hole, on two squares whose uv runs from -1 to 1: the disc, and the halo (uv.z is 1) that faces the eye.
#ifdef VERTEX

void deform(inout Vertex v)
{
    float size = length(poseX.xyz) * v.uv.z * v.uv.w;
    v.worldOffset = (cameraRight * v.uv.x + cameraUp * v.uv.y) * size;
}

#else

const vec3 Violet = vec3(0.2, 0.03, 0.42), Ember = vec3(1.0, 0.3, 0.12), Gold = vec3(1.1, 0.82, 0.35);

void surface(inout Surface s)
{
    float r = length(vUv.xy), turn = atan(vUv.y, vUv.x) / 6.2832;
    vec2 arms = wave(turn * vec2(3.0, 7.0) + sqrt(r) * vec2(6.0, 17.0) + time * vec2(1.1, 1.9));
    float heat = saturate(1.42 - 1.5 * r + 0.13 * arms.x + 0.08 * arms.y);
    vec3 disc = mix(mix(Violet, Ember, saturate(heat * 3.2 - 0.55)), Gold, saturate(heat * 3.0 - 1.6)) + saturate(heat * 4.0 - 3.3);
    float discAlpha = saturate(heat * 5.0) * saturate(8.0 - 8.0 * r) * saturate(r * 30.0 - 7.5);

    // A ring of bent light hugs the core, and beyond it the day is swallowed.
    float ring = saturate(1.0 - abs(r - 0.185) * 34.0);
    vec3 halo = mix(Violet * 0.25, Gold + 0.4 * ring, saturate(ring * 1.6));
    float haloAlpha = max(ring, 0.95 * smoothstep(1.0, 0.3, r));

    s.albedo = mix(disc, halo, vUv.z);
    s.alpha = mix(discAlpha, haloAlpha, vUv.z);
    s.unlit = true;
}

#endif
