// Moves the colours near each source key over to its target. The keys' fourth numbers are range and smoothness.
#include "lighting.glsl"

uniform vec4 _ColorSwapSourceKeys[10];
uniform vec4 _ColorSwapTargetKeys[10];
uniform int _ColorSwapKeyCount = 0;

void main() {
    vec4 drawn = unpremultiply(texture(_MainTex, v_Uv));
    vec3 color = drawn.rgb;
    for (int i = 0; i < _ColorSwapKeyCount; i++) {
        vec4 source = _ColorSwapSourceKeys[i];
        vec4 target = _ColorSwapTargetKeys[i];
        float miss = smoothstep(source.a, source.a + target.a + 0.001, distance(drawn.rgb, source.rgb));
        color = mix(target.rgb + drawn.rgb - source.rgb, color, miss);
    }
    o_Color = lit(premultiply(vec4(color, drawn.a)) * v_Color);
}
