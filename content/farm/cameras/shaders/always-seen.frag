// An unlit sprite that the see-through camera draws once more, over whatever hides it.
#include "sprite.glsl"
#pragma tag SeethroughSprite

void main() {
    o_Color = spriteColor();
}
