#include "sprite.glsl"

void main() {
    o_Color = vec4(0.0, 0.0, 0.0, spriteColor().a);
}
