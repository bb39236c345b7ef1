// The start of every fragment stage. Textures, v_Color and o_Color are premultiplied by their alpha.
#include "frame.glsl"

in vec2 v_Uv;
in vec4 v_Color;
in vec3 v_World;

uniform sampler2D _MainTex;

out vec4 o_Color;

vec4 spriteColor() {
    return texture(_MainTex, v_Uv) * v_Color;
}

vec2 screenUv() {
    return gl_FragCoord.xy / _ScreenSize;
}

vec4 premultiply(vec4 color) {
    return vec4(color.rgb * color.a, color.a);
}

vec4 unpremultiply(vec4 color) {
    return vec4(color.rgb / max(color.a, 0.001), color.a);
}
