// The vertex stage's share of the farm's light. A grading table has a column for each lighting stage and three rows:
// from the top, the colour that multiplies, the colour that is added, and the saturation (mid grey leaves it alone).
#include "vertex.glsl"
#pragma keyword STEADY_LIGHT
// Switched from the developer's overlay: no grading at all, or the table alone without moonlight and haze.
#pragma keyword QVM_DISABLE_LIGHTING
#pragma keyword QVM_SIMPLE_LIGHTING

uniform sampler2D _GlobalAmbientLUT;
uniform float _GlobalLightingStageFrom = 0.0;
uniform float _GlobalLightingStageTo = 0.0;
uniform float _GlobalLightingStageBlend = 0.0;
uniform float _GlobalGradingStrength = 0.0;
uniform vec4 _GlobalAmbientColor = vec4(1.0);
uniform vec4 _FogColor = vec4(1.0);
uniform float _FogDensity = 0.0;

out vec4 v_GainAndSaturation;
out vec3 v_Lift;

const vec2 TableSize = vec2(6.0, 3.0);
const vec2 MiddleOfView = vec2(0.0, 0.36);

vec3 tableAt(float stage, float row) {
    return textureLod(_GlobalAmbientLUT, vec2(stage + 0.5, TableSize.y - row - 0.5) / TableSize, 0.0).rgb;
}

vec3 tableRow(float row, vec3 neutral) {
    vec3 value = tableAt(_GlobalLightingStageTo, row);
#ifndef STEADY_LIGHT
    value = mix(tableAt(_GlobalLightingStageFrom, row), value, _GlobalLightingStageBlend);
#endif
    return mix(neutral, value, _GlobalGradingStrength);
}

// In the dark the middle of the view is lighter and warmer than its rim. Full daylight is left as it is, and the
// deeper the dark, the less the middle is lit: at most twice as bright as the rim.
vec3 withMoonlight(vec3 gain, vec2 slant) {
    float nearness = 1.0 - smoothstep(0.1, 0.62, length((slant - MiddleOfView) * vec2(0.8, 1.0)));
    return mix(gain, min(vec3(1.0), gain * 2.0), nearness * vec3(0.5, 0.42, 0.2));
}

void emitLitVertex(vec3 world) {
    emitVertex(world);
#ifdef QVM_DISABLE_LIGHTING
    v_GainAndSaturation = vec4(1.0);
    v_Lift = vec3(0.0);
    return;
#endif
#ifdef QVM_SIMPLE_LIGHTING
    v_GainAndSaturation = vec4(tableRow(0.0, vec3(1.0)) * mix(vec3(1.0), _GlobalAmbientColor.rgb, _GlobalGradingStrength), tableRow(2.0, vec3(0.5)).r * 2.0);
    v_Lift = tableRow(1.0, vec3(0.0));
    return;
#endif
    vec2 slant = (world.xy - _CameraPosition.xy) / abs(_CameraPosition.z);
    vec3 ambient = mix(vec3(1.0), _GlobalAmbientColor.rgb, _GlobalGradingStrength);
    vec3 gain = withMoonlight(tableRow(0.0, vec3(1.0)), slant) * ambient;
    float haze = _FogDensity * clamp(slant.y - MiddleOfView.y, 0.0, 1.0);
    v_GainAndSaturation = vec4(gain * (1.0 - haze), tableRow(2.0, vec3(0.5)).r * 2.0);
    v_Lift = tableRow(1.0, vec3(0.0)) + _FogColor.rgb * gain * haze;
}
