#include "Frame.glsl"
#include "FullScreen.glsl"
#ifndef VERTEX

void main()
{
    // Parallel rays would all meet the same spot of sky, so an orthographic camera borrows a narrow perspective.
    vec2 across = (uv * 2.0 - 1.0) * vec2(viewHalfWidth, viewHalfHeight) * mix(1.0, 0.4 / viewHalfHeight, cameraIsOrthographic);
    vec3 ray = normalize(cameraForward + cameraRight * across.x + cameraUp * across.y);
    float height = abs(ray.y);
    float clear = 1.0 - (1.0 - height) * (1.0 - height) * (1.0 - height);
    vec3 colour = mix(horizonColour, ray.y > 0.0 ? zenithColour : nadirColour.rgb, clear);

    float sunward = saturate(dot(ray, toSun));
    sunward *= sunward;
    float disc = saturate(sunward * 1500.0 - 1496.0);
    sunward *= sunward;
    colour += sunLight * (0.16 * sunward * sunward + disc);

    // One layer of cloud overhead, and a thinner one far below the city.
    vec2 cloud = textureLod(mainTexture, ray.xz / (height + 0.16) * 0.17 - cloudDrift * 0.0002, 0.0).rg;
    float density = saturate((cloud.r - 0.53 + 0.3 * _CloudCoverage) * 7.0);
    vec3 litCloud = mix(vec3(1.0, 0.99, 0.97), horizonColour * 0.72, _CloudCoverage * _CloudCoverage);
    vec3 cloudColour = mix(horizonColour * 0.95, litCloud, cloud.g + 0.25);
    density *= saturate(height * 7.0) * (ray.y > 0.0 ? 0.95 : 0.55);
    colour = mix(colour, cloudColour, density);

    // Below the horizon the sky shows where the ground lies past the far plane, so it takes the haze that ground would have.
    if (ray.y < 0.0)
        colour = mix(colour, horizonColour, fogAt(cameraPosition + ray * (max(cameraPosition.y, 0.0) / max(-ray.y, 1e-4))));
    fragment = vec4(colour, disc * (1.0 - density));
}

#endif
