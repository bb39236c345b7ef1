#include "sprite.glsl"

// The texture holds distances from a glyph's outline, which lies at one half. The whole part of u moves that edge
// outwards, so that outlines, shadows and letters all go into one draw call.
const float OutlineSteps = 64.0;
const float Reach = 14.0;

void main()
{
    float growth = floor(v_Uv.x);
    vec2 uv = vec2(v_Uv.x - growth, v_Uv.y);
    float depth = (texture(_MainTex, uv).a * 2.0 - 1.0 + growth / OutlineSteps) * Reach;

    vec2 texels = uv * vec2(textureSize(_MainTex, 0));
    vec2 acrossX = dFdx(texels);
    vec2 acrossY = dFdy(texels);
    float texelsPerPixel = sqrt(0.5 * (dot(acrossX, acrossX) + dot(acrossY, acrossY)));

    // The ramp must end inside the field, or tiny text would show its quads.
    float room = (1.0 - growth / OutlineSteps) * Reach;
    o_Color = v_Color * clamp(depth / clamp(texelsPerPixel, 0.001, 2.0 * room) + 0.5, 0.0, 1.0);
}
