// Particles, trails and lines. They arrive lit and fogged, so that a pixel costs one fetch and a few products.
#ifdef VERTEX
#include "Frame.glsl"
layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec2 inUv;
layout(location = 2) in vec4 inLight;
layout(location = 3) in vec2 inCoverAndClearance;
out vec4 uvCoverClearance;
out vec4 light;

void main()
{
    uvCoverClearance = vec4(inUv, inCoverAndClearance);
    light = inLight;
    gl_Position = viewProjection * vec4(inPosition, 1);
}
#else
uniform sampler2D mainTexture;
in vec4 uvCoverClearance;
in vec4 light;

// The scene's alpha channel holds glow, so the share of the background to hide needs an output of its own.
layout(location = 0, index = 0) out vec4 fragment;
layout(location = 0, index = 1) out vec4 hidden;

void main()
{
    vec4 texel = texture(mainTexture, uvCoverClearance.xy) * clamp(uvCoverClearance.w, 0.0, 1.0);

    // The creases of smoke are darker; those of fire are redder.
    vec3 fire = vec3(0.55 * texel.a + 0.5 * texel.r, texel.gg);
    fragment = light * vec4(mix(texel.rrr, fire, light.a), 0.45 * texel.g);
    hidden = vec4(texel.a * uvCoverClearance.z);
}
#endif
