// The tint alone, with no texture: the cheapest way to fill a large shape.
#include "sprite.glsl"

void main() {
    o_Color = v_Color;
}
