#include "sprite.glsl"
#pragma tag Painted
#pragma keyword DEMO_BLUE

uniform vec4 _Palette[2];
uniform int _Index = 0;
uniform sampler2D _Pattern;

void main() {
    o_Color = spriteColor() * _Palette[_Index] * texture(_Pattern, v_World.xy);
#ifdef DEMO_BLUE
    o_Color.b = 1.0;
#endif
}
