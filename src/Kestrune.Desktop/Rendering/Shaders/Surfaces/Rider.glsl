// The rider is modelled in the motorbike's frame: the seat is 0.9 up, and the foot pegs 0.4.
#ifdef VERTEX

void deform(inout Vertex v)
{
    float aboveSeat = max(v.position.y - 0.95, 0.0) * (1.0 - smoothstep(0.15, 0.35, v.position.z));
    float downLeftLeg = step(v.position.x, -0.15) * clamp((0.92 - v.position.y) / 0.5, 0.0, 1.0);
    v.position += aboveSeat * (vec3(-0.3, 0, 0) * _Lean_Direction + vec3(0, 0.06, -0.2) * _Stopped_Lerp);
    v.position += downLeftLeg * vec3(-0.18, -0.35, 0.1) * _Stopped_Lerp;
}

#else

void surface(inout Surface s)
{
    applyFinish(s, vec3(1), 1.0);
    s.warmth = 1.0;
}

#endif
