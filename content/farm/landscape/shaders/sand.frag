// Paints a drawing's white with the first tint and its black with the second.
#include "lighting.glsl"

uniform vec4 _PatternTintA = vec4(1.0);
uniform vec4 _PatternTintB = vec4(0.5, 0.5, 0.5, 1.0);

void main() {
    vec4 drawn = spriteColor();
    o_Color = lit(_PatternTintA * drawn.r + _PatternTintB * (drawn.a - drawn.r));
}
