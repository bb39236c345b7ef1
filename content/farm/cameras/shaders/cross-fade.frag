#include "sprite.glsl"

uniform sampler2D _SecondaryCameraTexture;
uniform float _CameraTransitionBlend = 0.0;

void main() {
    o_Color = mix(texture(_MainTex, v_Uv), texture(_SecondaryCameraTexture, v_Uv), _CameraTransitionBlend);
}
