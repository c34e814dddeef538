// A bubble of pressure or charge: clear where it faces the eye, and bright at its rim.
void surface(inout Surface s)
{
    float rim = 1.0 - abs(dot(normalize(vNormal), normalize(cameraPosition.xyz - vWorld.xyz)));
    s.albedo = _ObjectColour.rgb;
    s.alpha = _ObjectColour.a * (0.12 + rim * rim * 1.3) * sqrt(max(_Intensity, 0.0));
    s.unlit = true;
}
