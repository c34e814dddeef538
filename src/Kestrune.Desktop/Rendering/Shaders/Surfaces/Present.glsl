// The painted faces are the paper, and the rest is ribbon.
void surface(inout Surface s)
{
    s.albedo *= mix(_Ribbon_Colour.rgb, _Box_Colour.rgb, vUv2.x);
    s.glass = vUv2.y;
}
