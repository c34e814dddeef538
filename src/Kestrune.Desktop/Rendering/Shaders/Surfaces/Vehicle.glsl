// The last part of a vertex's finish says what it is on the vehicle; the numbers are those of VehicleCoats, the cells of VehicleAtlas.
#ifdef VERTEX

const float Window = 1.0, BrakeLamp = 2.0, Plate = 3.0, Beacon = 4.0, Track = 5.0, FirstDecal = 10.0;

vec2 inCell(vec2 uv, float index, float columns, vec2 size, float top)
{
    vec2 corner = vec2(mod(index, columns), floor(index / columns)) * size + vec2(0, top);
    vec2 pixel = corner + 1.0 + vec2(uv.x, 1.0 - uv.y) * (size - 2.0);
    return vec2(pixel.x, 1024.0 - pixel.y) / 1024.0;
}

void deform(inout Vertex v)
{
    float role = v.uv2.w;
    vec2 own = v.uv.xy;
    v.uv = vec4(0.5, 0.547, 0, 0);
    v.uv2.y = mix(v.uv2.y, 0.4 * _Colour_Gloss, v.uv2.x);

    if (role == Window && _GlassSmash > 0.5)
    {
        v.uv.xy = inCell(own, 0.0, 4.0, vec2(256, 128), 896.0);
        v.colour.rgb = vec3(1);
        v.uv2.y = 0.08;
    }
    else if (role == BrakeLamp)
    {
        v.uv2.z = 1.5 * _Brake_Intensity;
        v.colour.rgb *= 0.62 + 0.38 * _Brake_Intensity;
    }
    else if (role == Plate)
        v.uv.xy = inCell(own, floor(_LicenseIndex + 0.5), 8.0, vec2(128, 32), 0.0);
    else if (role == Beacon)
        v.uv2.z = 2.2 * _LightIntensity * step(0.5, fract(time * 2.5 + 0.5 * step(0.0, v.position.x)));
    else if (role == Track)
        v.uv.z = v.position.z * 2.5 * sign(v.normal.y + 0.01) - (v.position.x > 0.0 ? _TrackOffset.x : _TrackOffset.y) * 2.0;
    else if (role >= FirstDecal)
        v.uv.xy = inCell(own, floor(role - FirstDecal + _DecalIndex + 0.5), 4.0, vec2(256, 128), 512.0);

    // A husk is ash and rust, pale enough to stand out on asphalt, with a ghost of its paint.
    vec2 blotch = wave(v.position.xz * vec2(0.9, 0.55) + v.position.yx * 0.7);
    vec3 burnt = mix(vec3(0.33, 0.31, 0.31), vec3(0.66, 0.42, 0.27), saturate(0.4 + 0.6 * (blotch.x + blotch.y)));
    float brightness = max(v.colour.r, v.colour.g);
    v.colour.rgb = mix(v.colour.rgb, burnt * (0.3 + 0.7 * brightness), _BurnedIntensity);
    v.uv2.xyz *= 1.0 - _BurnedIntensity * vec3(0.8, 1, 1);
}

#else

void surface(inout Surface s)
{
    s.albedo *= mainColour(vUv.xy).rgb * (1.0 - 0.45 * step(0.6, fract(vUv.z)));
    applyFinish(s, _CarColour.rgb, 1.0);
    s.warmth = 1.0;
}

#endif
