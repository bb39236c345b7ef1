// A world's drifting sky: a repeating picture laid by world position, so that it slides the same on every window,
// shown over the shape of the renderer's own drawing.
#include "sprite.glsl"

uniform sampler2D _Texture;
uniform vec4 _TextureTiling = vec4(1.0, 1.0, 0.0, 0.0); // repeats per unit, then the slide

void main() {
    vec4 picture = texture(_Texture, v_World.xy * _TextureTiling.xy + _TextureTiling.zw);
    o_Color = picture * spriteColor().a;
}
