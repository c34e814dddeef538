// The rider's poses are baked into "_DummyAnimation", a row a pose: "_LeanPoses" rows lean him from -1 to 1, and such a block of
// rows follows another from riding (the first) to stopped with a foot down (the last). Between poses his vertices are blended.
uniform sampler2D _DummyAnimation;
uniform float _LeanPoses;

#ifdef VERTEX

vec3 pose(int lean, int stop, vec3 own) { return bakedPosition(_DummyAnimation, stop * int(_LeanPoses) + lean, own); }

void deform(inout Vertex v)
{
    int leans = int(_LeanPoses);
    int stops = textureSize(_DummyAnimation, 0).y / max(leans, 1);
    if (leans < 2 || stops < 2)
        return;
    float lean = (clamp(_Lean_Direction, -1.0, 1.0) * 0.5 + 0.5) * float(leans - 1);
    float stop = clamp(_Stopped_Lerp, 0.0, 1.0) * float(stops - 1);
    int l = min(int(lean), leans - 2), s = min(int(stop), stops - 2);
    vec3 riding = mix(pose(l, s, v.position), pose(l + 1, s, v.position), lean - float(l));
    vec3 stopped = mix(pose(l, s + 1, v.position), pose(l + 1, s + 1, v.position), lean - float(l));
    v.position = mix(riding, stopped, stop - float(s));
}

#else

void surface(inout Surface s)
{
    s.normal = facetNormal();
    applyFinish(s, vec3(1), 1.0);
    s.warmth = 1.0;
}

#endif
