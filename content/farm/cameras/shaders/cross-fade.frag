// Moving between areas: the held picture of the old view sinks into a colour, and the new view rises out of it.
// Two pictures of unlike places laid over each other read as a muddle, so they never show at once.
#include "sprite.glsl"

uniform sampler2D _SecondaryCameraTexture;
uniform float _CameraTransitionBlend = 0.0;
uniform vec4 _DipColor = vec4(0.169, 0.125, 0.2, 1.0);

void main() {
    float blend = _CameraTransitionBlend;
    vec4 shown = blend > 0.5 ? texture(_SecondaryCameraTexture, v_Uv) : texture(_MainTex, v_Uv);
    float covered = 1.0 - smoothstep(0.0, 0.5, abs(blend - 0.5));
    o_Color = mix(shown, _DipColor, covered);
}
