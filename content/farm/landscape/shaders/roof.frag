// Repaints the reds of the house's drawing: the tiles with the first tint and their highlights with the second.
#include "lighting.glsl"

uniform vec4 _PatternTintA = vec4(0.91, 0.376, 0.298, 1.0);
uniform vec4 _PatternTintB = vec4(1.0, 0.604, 0.502, 1.0);

const vec3 Tiles = vec3(0.91, 0.376, 0.298);
const vec3 Highlight = vec3(1.0, 0.604, 0.502);
const float RednessOfInk = 0.075;

void main() {
    vec4 drawn = unpremultiply(texture(_MainTex, v_Uv));
    float redness = drawn.r - drawn.g;
    float isRed = step(abs(drawn.g - drawn.b), 0.35 * redness);
    float shine = smoothstep(Tiles.g, Highlight.g, drawn.g);
    vec3 from = mix(Tiles, Highlight, shine);
    vec3 to = mix(_PatternTintA.rgb, _PatternTintB.rgb, shine);
    float share = isRed * clamp((redness - RednessOfInk) / (from.r - from.g - RednessOfInk), 0.0, 1.0);
    o_Color = lit(premultiply(vec4(drawn.rgb + (to - from) * share, drawn.a)) * v_Color);
}
