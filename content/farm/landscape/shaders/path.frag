#include "lighting.glsl"

void main() {
    o_Color = shaded(spriteColor());
}
