// A bolt that shows between two distances below the saucer, white in its core.
#ifdef VERTEX

void deform(inout Vertex v)
{
    v.uv.z = distance(toWorld(vec4(0, v.position.y, 0, 1)), objectPosition());
}

#else

void surface(inout Surface s)
{
    float core = abs(dot(normalize(s.normal.xz), normalize(cameraPosition.xz - vWorld.xz)));
    s.albedo = mix(s.albedo, vec3(1), pow(core, 5.0));
    s.alpha = smoothstep(0.0, 0.7, core) * saturate(_Fire - vUv.z) * saturate((vUv.z - _Clear) * 0.4 + 0.5);
    s.unlit = true;
}

#endif
