void surface(inout Surface s)
{
    vec4 colour = vColour * mainColour(vUv.xy) * _ObjectColour;
    s.albedo = colour.rgb;
    s.alpha = colour.a * _Intensity;
    s.unlit = true;
}
