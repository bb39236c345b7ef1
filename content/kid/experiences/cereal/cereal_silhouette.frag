// The tint in the shape of the sprite: where a letter goes, its shadow waits for it.
#include "sprite.glsl"

void main() {
    o_Color = v_Color * texture(_MainTex, v_Uv).a;
}
