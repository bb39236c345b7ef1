#include "sprite.glsl"

// A target's brackets drawn again over the crops that hide them: nearly whole, so that they read over any leaf, and
// over the brackets themselves the same as before wherever nothing hides them.
void main() {
    o_Color = spriteColor() * 0.85;
}
