// Paint: the brush's soft disc in the chosen colour, seen through a pattern that stays put on the picture, so that
// dabs laid side by side make one stripe or one field of dots rather than a pattern of their own each.
#include "sprite.glsl"

uniform sampler2D _PatternTex;
uniform float _PatternSize = 0.5;

void main() {
    float dab = texture(_MainTex, v_Uv).a;
    vec4 paint = unpremultiply(v_Color);
    float motif = texture(_PatternTex, v_World.xy / max(_PatternSize * 2.0, 0.05)).a;
    vec3 light = mix(paint.rgb, vec3(1.0), 0.62);
    o_Color = vec4(mix(light, paint.rgb, motif), 1.0) * dab * paint.a;
}
