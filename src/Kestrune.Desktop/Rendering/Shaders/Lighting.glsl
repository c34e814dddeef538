// The light and weather that all lit surfaces share.
uniform sampler2DShadow shadowMap;
uniform sampler2D occlusionMap;

float sunThroughShadows()
{
#ifdef FINE
    float lit = 0.0;
    const vec2 taps[6] = vec2[](vec2(1.3, 0.2), vec2(-0.8, 1.0), vec2(-0.5, -1.2), vec2(0.3, 0.6), vec2(-0.6, -0.1), vec2(0.4, -0.5));
    for (int i = 0; i < 6; i++)
        lit += texture(shadowMap, vShadow + vec3(taps[i] * shadowTexelUv.x, -0.0004 * shadowTexelSize));
    lit /= 6.0;
#else
    float lit = texture(shadowMap, vShadow);
#endif
    return 1.0 - shadowStrength * (1.0 - lit);
}

// Less of the sky reaches creases, the ground under trees and the foot of a wall.
float hiddenSky(vec3 normal)
{
#ifdef OCCLUSION
    vec2 beside = texture(occlusionMap, (vWorld.xz + normal.xz * 1.6) * worldToOcclusion.xy + worldToOcclusion.zw).rg;
    float above = vWorld.y - (beside.g * 128.0 - 8.0);
    float fade = 1.0 - saturate(above * 0.11);
    return max(beside.r * fade * fade, 0.7 * saturate(-0.3 * above - 0.3));
#else
    float foot = 1.0 - saturate(abs(vWorld.y) * 0.11);
    return 0.65 * foot * foot * (1.0 - abs(normal.y));
#endif
}

void applyWeather(inout Surface s)
{
    float level = saturate(s.normal.y * 2.0 - 0.5) * s.exposed;
    s.albedo *= 1.0 - wetness * (0.06 * s.exposed + 0.15 * level);

    // Dark asphalt is the last to whiten, so the streets stay readable under snow.
    vec2 drifts = wave(vWorld.xz * 0.047 + 0.3 * wave(vWorld.zx * 0.083));
    float patchy = drifts.x * drifts.y;
    float stuck = max(s.albedo.g - 0.33, 0.0) + abs(s.albedo.g - s.albedo.b) + 0.3 * saturate(vWorld.y - 2.0);
    float snow = saturate(snowCover * level * (0.32 + 2.2 * stuck + 0.1 * patchy));
    s.albedo = mix(s.albedo, vec3(0.93, 0.95, 1.0), snow * 0.93);
    s.glass = max(s.glass, wetness * level * (0.27 + 0.25 * smoothstep(0.1, 0.35, patchy))) * (1.0 - snow);
}

vec3 pointLight(int index, vec3 normal)
{
    vec3 toLight = pointLightPlaces[index].xyz - vWorld;
    float distanceSquared = dot(toLight, toLight) + 0.01;
    float reach = max(1.0 - distanceSquared * pointLightPlaces[index].w, 0.0);
    float facing = saturate(0.4 + 0.6 * dot(toLight, normal) * inversesqrt(distanceSquared));
    return pointLightColours[index].rgb * (reach * reach * facing);
}

vec3 pointLights(vec3 normal)
{
    vec3 light = pointLight(0, normal) + pointLight(1, normal);
#ifdef FINE
    for (int i = 2; i < int(pointLightCount); i++)
        light += pointLight(i, normal);
#endif
    return light;
}

// The sky in a mirror. Seen from above, upright glass would show only the street, so the reflection is tipped upwards.
vec3 mirroredSky(vec3 ray)
{
    vec2 streaks = wave(ray.xz * 1.3 + ray.yy * 1.7);
    return toLinear(mix(horizonColour, zenithColour, saturate(abs(ray.y) * 1.1 + 0.18 * (streaks.x + streaks.y))));
}

// The linear light that leaves the surface towards the eye.
vec3 shade(Surface s)
{
#ifdef WEATHER
    applyWeather(s);
#endif
    float sun = sunThroughShadows() * vSunThroughClouds;
    float facing = saturate(dot(s.normal, toSun));
    float occlusion = s.occlusion * (1.0 - 0.58 * hiddenSky(s.normal));
    vec3 ambient = mix(bounceLight, skyLight, 0.55 + 0.45 * s.normal.y + 0.2 * s.normal.x);
    vec3 light = ambient * occlusion + sunLight * (facing * sun * (0.55 + 0.45 * occlusion)) + pointLights(s.normal);

    vec3 toEye = normalize(eyePoint.xyz - vWorld * eyePoint.w);
    float square = dot(toEye, s.normal);
    vec3 ray = 2.0 * square * s.normal - toEye;
    float grazing = 1.0 - saturate(square);
    float mirror = s.glass * (0.12 + 0.24 * s.glass + 0.5 * grazing * grazing * grazing);
    float glint = saturate(dot(ray, toSun) * 9.0 - 8.0);
    glint *= glint;
    return mix(toLinear(s.albedo) * light, mirroredSky(ray) * (0.75 + 0.5 * sun * facing), mirror)
        + sunLight * (glint * glint * s.glass * sun) + toLinear(s.emission);
}
