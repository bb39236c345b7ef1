#include "sprite.glsl"

// Avatar art is drawn in key colours, so that one drawing takes any palette: red is the renderer's colour, green the
// second colour, blue a fixed white and black the ink. Mixed keys mix their colours, which keeps outlines and shades
// soft at any size.
uniform vec4 _DesiredColorR = vec4(1.0, 1.0, 1.0, 1.0);
uniform vec4 _Ink = vec4(0.263, 0.188, 0.180, 1.0);

void main() {
    vec4 key = texture(_MainTex, v_Uv);
    vec3 tint = v_Color.rgb / max(v_Color.a, 0.001);
    float ink = max(key.a - key.r - key.g - key.b, 0.0);
    vec3 rgb = key.r * tint + key.g * _DesiredColorR.rgb + key.b * vec3(1.0, 0.973, 0.902) + ink * _Ink.rgb;
    o_Color = vec4(rgb, key.a) * v_Color.a;
}
