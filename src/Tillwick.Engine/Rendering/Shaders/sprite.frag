#include "sprite.glsl"

void main() {
    o_Color = spriteColor();
}
