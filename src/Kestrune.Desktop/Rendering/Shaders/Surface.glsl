// The frame around every file in Surfaces. Such a file defines surface(), and deform() under VERTEX if it moves vertices.
#include "Frame.glsl"
#pragma values

uniform sampler2D mainTexture;
uniform sampler2D secondTexture;

#ifdef VERTEX
#define VARYING out
#else
#define VARYING in
#endif

// The linker drops those that a surface does not read.
VARYING vec3 vWorld;
VARYING vec3 vNormal;
VARYING vec3 vLocal;
VARYING vec3 vLocalNormal;
VARYING vec4 vColour;
VARYING vec4 vUv;
VARYING vec4 vUv2;
VARYING vec3 vShadow;
VARYING float vSunThroughClouds;

#ifdef VERTEX

layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec3 inNormal;
layout(location = 2) in vec4 inColour;
layout(location = 3) in vec4 inUv;
layout(location = 4) in vec4 inUv2;
layout(location = 5) in vec4 poseX;
layout(location = 6) in vec4 poseY;
layout(location = 7) in vec4 poseZ;

// In object space, but for the offset.
struct Vertex
{
    vec3 position;
    vec3 normal;
    vec4 colour;
    vec4 uv;
    vec4 uv2;
    vec3 worldOffset;
};

vec3 toWorld(vec4 local) { return vec3(dot(poseX, local), dot(poseY, local), dot(poseZ, local)); }

vec3 objectPosition() { return vec3(poseX.w, poseY.w, poseZ.w); }

// How far the wind bends a tree top that stands here.
vec3 windOffset(vec3 local)
{
    vec2 phase = objectPosition().xz * 0.021 + local.xz * 0.05;
    vec2 gust = wave(time * vec2(0.31, 0.43) + phase) + 0.3 * wave(time * vec2(1.13, 0.97) + phase.yx * 3.0);
    float strength = 0.07 + 0.5 * _WindStrenth / (1.0 + abs(_WindStrenth));
    return vec3(0.6 + 0.7 * gust.x, 0.0, 0.25 + 0.45 * gust.y) * strength;
}

// This vertex's position in one row of a texture of baked poses, a row a pose and a column a vertex; its own where none was baked.
vec3 bakedPosition(sampler2D poses, int row, vec3 own)
{
    if (gl_VertexID >= textureSize(poses, 0).x)
        return own;
    vec4 baked = texelFetch(poses, ivec2(gl_VertexID, row), 0);
    return baked.w == 0.0 ? own : baked.xyz;
}

#pragma surface

float sunThroughClouds(vec3 world)
{
    vec2 place = (world.xz - cloudDrift) * 0.0031;
    vec2 swell = wave(place + 0.22 * wave(place.yx * 1.7));
    float cloud = saturate((swell.x + swell.y) * 0.9 + _CloudCoverage * 2.2 - 1.0);
    return 1.0 - cloud * saturate(_CloudCoverage * 4.0) * (0.5 - 0.25 * _Orthographic);
}

void main()
{
    Vertex v = Vertex(inPosition, inNormal, inColour, inUv, inUv2, vec3(0));
#ifdef DEFORMS
    deform(v);
#endif
    vWorld = toWorld(vec4(v.position, 1)) + v.worldOffset;
    vec3 scaleSquared = poseX.xyz * poseX.xyz + poseY.xyz * poseY.xyz + poseZ.xyz * poseZ.xyz;
    vNormal = normalize(toWorld(vec4(v.normal / (scaleSquared + 1e-12), 0)));
    vLocal = v.position;
    vLocalNormal = v.normal;
    vColour = v.colour;
    vUv = v.uv;
    vUv2 = v.uv2;
    vShadow = (worldToShadow * vec4(vWorld + vNormal * shadowTexelSize, 1)).xyz;
    vSunThroughClouds = sunThroughClouds(vWorld);
    passValues();
    gl_Position = viewProjection * vec4(vWorld, 1);
}

#else

struct Surface
{
    vec3 albedo;        // sRGB
    float alpha;
    vec3 normal;        // world space
    float glass;        // how much of the sky it mirrors
    vec3 emission;      // sRGB; it blooms as it nears and passes 1
    float occlusion;    // how much of the sky's light reaches it
    float exposed;      // 0 keeps rain and snow off
    float warmth;       // 1 shows white to a thermal camera, as a running vehicle does
    bool unlit;
};

vec4 mainColour(vec2 uv)
{
#ifdef TEXTURED
    return texture(mainTexture, uv);
#else
    return vec4(1);
#endif
}

vec4 secondColour(vec2 uv) { return texture(secondTexture, uv); }

// Reads the second uv channel as a Finish.
void applyFinish(inout Surface s, vec3 paint, float power)
{
    s.albedo *= mix(vec3(1), paint, vUv2.x);
    s.glass = vUv2.y;
    s.emission = s.albedo * vUv2.z * power * 1.3;
    s.albedo *= 1.0 - 0.55 * saturate(vUv2.z);
}

// Chars the surface in blotches that spread as the amount goes from 0 to 1.
void applyBurn(inout Surface s, float amount)
{
    vec2 blotch = wave(vLocal.xz * 0.6 + vLocal.yy * vec2(0.43, -0.37));
    float charred = saturate(amount * (1.5 + 0.5 * blotch.x * blotch.y));
    s.albedo = mix(s.albedo, vec3(0.13, 0.115, 0.11) + 0.06 * s.albedo, charred);
    s.glass *= 1.0 - charred;
    s.emission *= 1.0 - charred;
}

// The facing of the triangle under the pixel, for vertices moved so far that their own normals no longer hold.
vec3 facetNormal()
{
    vec3 across = cross(dFdx(vWorld), dFdy(vWorld));
    if (dot(across, across) < 1e-16)
        return normalize(vNormal);
    vec3 towardsEye = cameraIsOrthographic > 0.5 ? -cameraForward : cameraPosition - vWorld;
    return normalize(across) * sign(dot(across, towardsEye) + 1e-20);
}

#pragma surface
#include "Lighting.glsl"

out vec4 fragment;

void main()
{
#if defined(CUTOUT) || !defined(DEPTH)
    Surface s = Surface(vColour.rgb, vColour.a, normalize(vNormal), 0.0, vec3(0), 1.0, 1.0, 0.0, false);
    surface(s);
#ifdef CUTOUT
    if (s.alpha < 0.5)
        discard;
#endif
#endif

#ifndef DEPTH
    vec3 colour = s.unlit ? s.albedo + s.emission : toDisplay(shade(s));
    colour = mix(colour, vec3(1), 0.85 * s.warmth * _ThermalVision);
    float fog = fogAt(vWorld);
    float glow = saturate(max(s.emission.r, max(s.emission.g, s.emission.b)) * 0.9 - 0.35);
#if defined(ADDITIVE)
    fragment = vec4(colour, 0.6) * saturate(s.alpha) * (1.0 - fog);
#elif defined(TRANSPARENT)
    fragment = vec4(mix(saturate(colour), horizonColour, fog), 1) * saturate(s.alpha);
#else
    fragment = vec4(mix(colour, horizonColour, fog), glow);
#endif
#endif
}

#endif
