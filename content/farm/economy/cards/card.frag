// One face of a card: a window of the card renderer's texture, with round corners and an ink edge.
#include "sprite.glsl"

uniform sampler2D _Texture;
uniform vec4 _TextureTiling = vec4(1.0, 1.0, 0.0, 0.0); // scale, then offset
uniform vec2 _Size = vec2(280.0, 392.0);
uniform float _Corner = 26.0;
uniform float _Edge = 5.0;
uniform vec4 _Ink = vec4(0.263, 0.188, 0.18, 1.0);

void main() {
    vec2 past = abs(v_Uv - 0.5) * _Size - (_Size * 0.5 - _Corner);
    float outside = length(max(past, 0.0)) + min(max(past.x, past.y), 0.0) - _Corner;
    float pixel = fwidth(outside);
    float facing = step(0.0, dFdx(v_Uv.x)); // a face that is seen from behind runs from right to left

    vec4 picture = texture(_Texture, _TextureTiling.zw + v_Uv * _TextureTiling.xy);
    vec4 face = mix(picture, _Ink, smoothstep(-_Edge - pixel, -_Edge, outside));
    o_Color = face * v_Color * facing * (1.0 - smoothstep(-pixel, 0.0, outside));
}
