// Paints a drawing's black, red, green and blue with the four colours of a palette.
#include "lighting.glsl"

uniform vec4 _ColorMap[4];

void main() {
    vec4 drawn = texture(_MainTex, v_Uv);
    vec4 shares = vec4(max(drawn.a - drawn.r - drawn.g - drawn.b, 0.0), drawn.rgb);
    o_Color = lit(mat4(_ColorMap[0], _ColorMap[1], _ColorMap[2], _ColorMap[3]) * shares * v_Color);
}
