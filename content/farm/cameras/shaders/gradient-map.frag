// Paints a drawing's greys with a gradient, from black to white.
#include "lighting.glsl"

uniform vec4 _KeyColors[64];
uniform float _KeyPositions[64];
uniform int _KeyCount = 0;
uniform int _GradientSampleMode = 0;
uniform float _ValueBoost = 0.0;

void main() {
    vec4 drawn = unpremultiply(texture(_MainTex, v_Uv));
    float t = drawn.r + _ValueBoost;
    vec4 color = _KeyColors[0];
    for (int i = 1; i < _KeyCount; i++) {
        float past = (t - _KeyPositions[i - 1]) / max(_KeyPositions[i] - _KeyPositions[i - 1], 0.0001);
        color = mix(color, _KeyColors[i], _GradientSampleMode == 1 ? step(0.0, past) : clamp(past, 0.0, 1.0));
    }
    o_Color = lit(premultiply(color) * drawn.a * v_Color);
}
