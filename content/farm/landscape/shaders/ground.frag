// The whole ground in one layer: broad patches (red for the second tint, green for shade) under the season's motifs.
#include "lighting.glsl"

uniform sampler2D _PatternTex;
uniform sampler2D _OverrideMainTex;
uniform vec4 _PatternTintA = vec4(1.0);
uniform vec4 _PatternTintB = vec4(1.0);

const vec2 PatchSpan = vec2(23.0, 16.0);
const vec2 MotifSpan = vec2(15.0, 7.5);

void main() {
    vec2 patches = texture(_PatternTex, v_World.xy / PatchSpan).rg;
    vec4 motif = texture(_OverrideMainTex, v_World.xy / MotifSpan);
    vec3 color = mix(_PatternTintA.rgb, _PatternTintB.rgb, patches.r) * (1.0 - patches.g * vec3(0.07, 0.04, 0.03));
    o_Color = shaded(vec4(color * (1.0 - motif.a) + motif.rgb, 1.0));
}
