// Two-tinted like sand, with crumbs and patches that do not repeat from cell to cell.
#include "lighting.glsl"

uniform sampler2D _DetailTex;
uniform sampler2D _PatternTex;
uniform vec4 _PatternTintA = vec4(1.0);
uniform vec4 _PatternTintB = vec4(0.5, 0.5, 0.5, 1.0);

void main() {
    vec4 drawn = spriteColor();
    vec4 crumbs = texture(_DetailTex, v_World.xy / vec2(4.3, 2.1));
    float light = drawn.r * (1.0 - 0.1 * texture(_PatternTex, v_World.xy / 5.0).g);
    vec4 soil = _PatternTintA * light + _PatternTintB * (drawn.a - light);
    o_Color = lit(soil * (1.0 - crumbs.a) + crumbs * drawn.a);
}
