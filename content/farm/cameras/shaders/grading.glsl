// The vertex stage's share of the farm's light. The grading table's rows arrive worked out for the whole frame: the
// colour that multiplies with the saturation in its fourth number (mid grey leaves it alone), and the colour that is
// added. Only the moonlight and the haze change from vertex to vertex.
#include "vertex.glsl"
// Switched from the developer's overlay: no grading at all, or the table alone without moonlight and haze.
#pragma keyword QVM_DISABLE_LIGHTING
#pragma keyword QVM_SIMPLE_LIGHTING

uniform vec4 _GlobalGradingGain = vec4(1.0);
uniform vec4 _GlobalGradingLift = vec4(0.0);
uniform vec4 _GlobalGradingAmbient = vec4(1.0);
uniform vec4 _FogColor = vec4(1.0);
uniform float _FogDensity = 0.0;

out vec4 v_GainAndSaturation;
out vec3 v_Lift;

const vec2 MiddleOfView = vec2(0.0, 0.36);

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
    v_GainAndSaturation = vec4(_GlobalGradingGain.rgb * _GlobalGradingAmbient.rgb, _GlobalGradingGain.a);
    v_Lift = _GlobalGradingLift.rgb;
    return;
#endif
    vec2 slant = (world.xy - _CameraPosition.xy) / abs(_CameraPosition.z);
    vec3 gain = withMoonlight(_GlobalGradingGain.rgb, slant) * _GlobalGradingAmbient.rgb;
    float haze = _FogDensity * clamp(slant.y - MiddleOfView.y, 0.0, 1.0);
    v_GainAndSaturation = vec4(gain * (1.0 - haze), _GlobalGradingGain.a);
    v_Lift = _GlobalGradingLift.rgb + _FogColor.rgb * gain * haze;
}
