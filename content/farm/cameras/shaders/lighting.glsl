// The fragment stage's share of the farm's light. The vertex stage must call emitLitVertex of grading.glsl.
#include "sprite.glsl"

in vec4 v_GainAndSaturation;
in vec3 v_Lift;

uniform sampler2D _FarmingShadowMap;
uniform vec4 _FarmingShadowColor = vec4(0.0);

vec4 lit(vec4 color) {
    float grey = dot(color.rgb, vec3(0.3, 0.59, 0.11));
    vec3 graded = mix(vec3(grey), color.rgb, v_GainAndSaturation.a) * v_GainAndSaturation.rgb;
    return vec4(graded + v_Lift * color.a, color.a);
}

// For what lies flat on the ground.
vec4 shaded(vec4 color) {
    float shadow = texture(_FarmingShadowMap, screenUv()).a * _FarmingShadowColor.a;
    return lit(vec4(color.rgb * mix(vec3(1.0), _FarmingShadowColor.rgb, shadow), color.a));
}
