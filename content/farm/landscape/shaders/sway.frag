#include "lighting.glsl"

void main() {
    o_Color = lit(spriteColor());
}
