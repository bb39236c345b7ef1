// Shiny stickers: a soft rainbow band sweeps across the drawing as the device tilts, and the colours turn with it.
#include "sprite.glsl"

uniform float _ResultingHueShift = 0.0;
uniform float _SinHueShift = 0.0;
uniform float _LowDisplacement = 0.0;
uniform vec4 _SpriteSizeFactor = vec4(1.0);

vec3 rainbow(float t) {
    return 0.5 + 0.5 * cos(6.28318 * (t + vec3(0.0, 0.33, 0.67)));
}

void main() {
    vec4 base = spriteColor();
    float across = (v_World.x + v_World.y) / max(_SpriteSizeFactor.x * 10.0, 0.1);
    float band = 0.5 + 0.5 * sin(across * 3.0 - _ResultingHueShift * 6.0);
    vec3 sheen = rainbow(across * 0.35 + _ResultingHueShift);
    float strength = (0.12 + 0.2 * band) * (0.6 + 0.4 * abs(_SinHueShift)) + 0.1 * clamp(_LowDisplacement, 0.0, 1.0);
    o_Color = vec4(mix(base.rgb, sheen * base.a, strength * base.a), base.a);
}
