// Drops the faint pixels, for shapes that mark depth or stencil.
#include "sprite.glsl"

uniform float _Cutoff = 0.5;

void main() {
    vec4 texel = texture(_MainTex, v_Uv);
    if (texel.a < _Cutoff)
        discard;
    o_Color = texel * v_Color;
}
