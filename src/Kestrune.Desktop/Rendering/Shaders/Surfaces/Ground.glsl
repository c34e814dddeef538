// The city's ground. Vertex colour: red is scorch, green the tile's rotation in degrees, blue 1 on a skirt. The second uv is the
// centre of the tile's atlas cell. The atlas is premultiplied, and lies over the land map, whose alpha tells its grain.
#ifdef VERTEX

void deform(inout Vertex v)
{
    vec2 turn = round(vec2(cos(radians(v.colour.g)), sin(radians(v.colour.g))));
    vec2 fromCentre = v.uv.xy - v.uv2.xy;
    v.uv = vec4(mat2(turn.x, -turn.y, turn.y, turn.x) * fromCentre, v.uv2.xy);
}

#else

uniform float _LandSize;

const float HalfCell = 1.0 / 16.0, UvPerUnit = 1.0 / 320.0, SlabDepth = 8.0;

// Pixels of the land map are sharp squares, blended across one screen pixel.
vec4 landAt(vec2 place, vec2 footprint)
{
    vec2 seam = floor(place + 0.5);
    return secondColour((seam + clamp((place - seam) / footprint, -0.5, 0.5)) / _LandSize + 0.5);
}

// Kept far enough inside the cell that filtering never reaches the next one.
vec4 tilePicture(float footprint)
{
    float limit = HalfCell - max(footprint * 0.6 * UvPerUnit, 0.00013);
    return texture(mainTexture, vUv.zw + clamp(vUv.xy, -limit, limit), -0.6);
}

vec3 strata(float depth, float grit)
{
    vec3 earth = mix(vec3(0.42, 0.29, 0.19), vec3(0.68, 0.48, 0.29), saturate(depth * 4.0 - 7.0));
    earth = mix(earth, vec3(0.79, 0.66, 0.45), saturate(depth * 4.0 - 15.0));
    earth = mix(earth, vec3(0.5, 0.47, 0.46), saturate(depth * 4.0 - 22.0));
    return earth * (0.93 + 0.1 * fract(depth * 1.3) + 0.16 * grit);
}

void surface(inout Surface s)
{
    vec2 place = vWorld.xz, footprint = fwidth(place) + 0.0001;
    float widest = max(footprint.x, footprint.y);
    float skirt = vColour.b;

    // Broad patches, and grit that fades before it can shimmer.
    vec2 warp = wave(place.yx * 0.043);
    vec2 swell = wave(place * 0.027 + 0.35 * warp);
    float patches = swell.x * swell.y + 0.5 * warp.x * swell.x;
    float clumps = valueNoise(mat2(0.77, 0.46, -0.46, 0.77) * place + 1.5 * warp + vWorld.y * skirt * 1.7) - 0.5;
    float near = saturate(1.3 - widest * 7.0);
    float grit = (hash(floor(place * 14.0 + vWorld.y * skirt * 9.0)) - 0.5) * saturate(1.2 - widest * 14.0);

    vec4 land = landAt(place, footprint);
    float grass = saturate(land.a * 2.0 - 1.0), slabs = saturate(1.0 - land.a * 2.0);
    vec2 joints = saturate((abs(fract(place * 0.5) - 0.5) * 2.0 - 0.96) / footprint + 0.5);
    vec3 colour = land.rgb * (1.0 - 0.12 * slabs * near * max(joints.x, joints.y));
    colour += grass * (vec3(0.026, 0.018, 0.004) * patches + vec3(0.04, 0.045, 0.02) * (clumps + grit));

    vec4 picture = tilePicture(widest);
    colour = colour * (1.0 - picture.a) + picture.rgb;
    colour *= 1.0 + 0.018 * patches + 0.035 * clumps + 0.06 * grit;
    s.glass = 0.55 * saturate((picture.b - picture.r) * 12.0 - 4.2) * saturate((picture.g - picture.r) * 12.0 - 3.0);

    // Hill tops dry out, and what is too steep for grass shows rock, and what is dug up shows the earth beneath.
    colour += grass * vec3(0.0045, 0.0015, 0.0008) * clamp(vWorld.y, 0.0, 30.0);
    float depth = mix(-vWorld.y, (1.0 - vUv.y) * SlabDepth, skirt) + 0.25 * clumps;
    vec3 earth = strata(depth + 0.3 * (warp.x + warp.y), clumps + grit);
    float dug = saturate((0.5 * clumps - 0.3 - vWorld.y) * 4.0), crag = saturate((0.7 - s.normal.y + 0.1 * clumps) * 12.0);
    colour = mix(colour, vec3(0.56, 0.53, 0.48) * (1.0 + 0.35 * clumps), crag);
    colour = mix(colour, earth, max(dug, skirt * saturate(depth * 12.0 - 3.0)));

    // Soot is blackest round the rim. The bowl stays lighter, or no light would show its shape.
    float scorch = saturate(vColour.r * (4.5 + 5.0 * clumps)) * (1.0 - 0.8 * skirt);
    float bared = saturate(abs(vWorld.y) * 0.7 - 0.25 + 0.6 * clumps);
    vec3 burnt = mix(vec3(0.13, 0.12, 0.115), 0.36 * earth + vec3(0.12, 0.125, 0.13), bared) * (1.0 + 0.4 * clumps + 0.5 * grit);
    s.albedo = mix(colour, burnt, scorch * 0.96);
    s.glass *= (1.0 - scorch) * (1.0 - dug);
    s.alpha = 1.0;
}

#endif
