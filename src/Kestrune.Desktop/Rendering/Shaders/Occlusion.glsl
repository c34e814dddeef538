// From the depth of things seen from above, to how much sky is hidden from each spot (red) and its height (green).
#include "FullScreen.glsl"
#ifndef VERTEX

uniform vec2 texelsPerUnit;

const float Floor = -8.0, HeightRange = 128.0, Radius = 7.0;
const int Taps = 20;

float heightAt(vec2 offset)
{
    ivec2 place = clamp(ivec2(gl_FragCoord.xy + offset * texelsPerUnit), ivec2(0), textureSize(mainTexture, 0) - 1);
    float depth = texelFetch(mainTexture, place, 0).r;

    // Where nothing was drawn lies level ground.
    return depth == 1.0 ? 0.0 : Floor + (1.0 - depth) * HeightRange;
}

void main()
{
    float own = heightAt(vec2(0)), hidden = 0.0;
    for (int i = 0; i < Taps; i++)
    {
        float reach = 0.6 + (Radius - 0.6) * (float(i) + 0.5) / float(Taps), turn = float(i) * 2.39996;
        hidden += clamp((heightAt(vec2(cos(turn), sin(turn)) * reach) - own) / reach * 0.6 - 0.2, 0.0, 1.0);
    }

    fragment = vec4(1.7 * hidden / float(Taps), (own - Floor) / HeightRange, 0, 0);
}

#endif
