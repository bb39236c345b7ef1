#include "sprite.glsl"

void main() {
    o_Color = spriteColor() * 0.22;
}
