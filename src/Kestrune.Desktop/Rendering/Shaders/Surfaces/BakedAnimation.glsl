// Plays back an animation baked into "_DummyAnimation": a row a sample, "_AnimationPos" from 0 to 1 through the rows, and the
// texture repeats, so the last row runs on into the first.
uniform sampler2D _DummyAnimation;

#ifdef VERTEX

void deform(inout Vertex v)
{
    int rows = textureSize(_DummyAnimation, 0).y;
    float place = fract(_AnimationPos) * float(rows);
    int row = min(int(place), rows - 1);
    vec3 from = bakedPosition(_DummyAnimation, row, v.position);
    v.position = mix(from, bakedPosition(_DummyAnimation, (row + 1) % rows, v.position), place - float(row));
}

#else

void surface(inout Surface s)
{
    s.normal = facetNormal();
    applyFinish(s, vec3(1), 1.0);
}

#endif
