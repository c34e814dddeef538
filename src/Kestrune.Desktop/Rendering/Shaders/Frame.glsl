// What every shader knows about the frame. Laid out as FrameUniforms.Block.
layout(std140) uniform Frame
{
    mat4 viewProjection;
    mat4 worldToShadow;
    vec3 cameraPosition;  float time;
    vec4 eyePoint;        // w is 0 for an orthographic camera, and xyz then points towards it
    vec3 cameraRight;     float viewHalfWidth;
    vec3 cameraUp;        float viewHalfHeight;
    vec3 cameraForward;   float cameraIsOrthographic;
    vec3 toSun;
    vec3 sunLight;        // the three lights are linear
    vec3 skyLight;
    vec3 bounceLight;
    vec3 zenithColour;    // the three sky colours are as displayed
    vec3 horizonColour;
    vec4 nadirColour;
    float fogStart;       float fogPerUnit;      float pointLightCount; float fogPadding;
    float shadowStrength; float shadowTexelSize; vec2 shadowTexelUv;
    vec4 worldToOcclusion;
    float wetness;        float snowCover;       vec2 cloudDrift;
    float _Temperature;   float _WindStrenth;    float _CloudCoverage;  float _RainIntensity;
    float _SnowIntensity; float _ThermalVision;  float _Fallback;       float _Orthographic;
    vec4 pointLightPlaces[8];   // w is 1 / range squared
    vec4 pointLightColours[8];
};

#define saturate(x) clamp(x, 0.0, 1.0)

float luminance(vec3 colour) { return dot(colour, vec3(0.3, 0.59, 0.11)); }

// Squaring is close enough to sRGB and far cheaper than pow.
vec3 toLinear(vec3 colour) { return colour * colour; }

// Tone mapping: straight at first, then a shoulder that never clips.
vec3 toDisplay(vec3 light) { return 1.06 * sqrt(light * inversesqrt(1.2 + light * light)); }

// How much of horizonColour to mix into a displayed colour.
float fogAt(vec3 world)
{
    float fog = saturate((distance(world, cameraPosition) - fogStart) * fogPerUnit);
    return fog * (0.6 + 0.4 * fog);
}

float hash(vec2 p)
{
    vec2 q = fract(p * vec2(0.3719, 0.5813) + vec2(0.13, 0.71)) * 23.0;
    return fract(q.x * q.y * (q.x + q.y));
}

float valueNoise(vec2 p)
{
    vec2 cell = floor(p), t = p - cell;
    t *= t * (3.0 - 2.0 * t);
    return mix(mix(hash(cell), hash(cell + vec2(1, 0)), t.x), mix(hash(cell + vec2(0, 1)), hash(cell + 1.0), t.x), t.y);
}

// A smooth wave of period 1 between -1 and 1, at a fraction of the cost of sin.
vec2 wave(vec2 x)
{
    vec2 t = abs(fract(x) * 2.0 - 1.0);
    return t * t * (6.0 - 4.0 * t) - 1.0;
}
