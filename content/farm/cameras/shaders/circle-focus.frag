// Covers everything outside a circle, which reaches the farthest corner at size 6.
#include "sprite.glsl"

uniform vec4 _ScreenPoint = vec4(0.5);
uniform float _MaskSize = 0.0;
uniform float _Opacity = 1.0;

const float FullSize = 6.0;

void main() {
    vec2 centre = _ScreenPoint.xy * _ScreenSize;
    float radius = _MaskSize / FullSize * length(max(centre, _ScreenSize - centre));
    float cover = clamp(distance(gl_FragCoord.xy, centre) - radius + 1.0, 0.0, 1.0);
    o_Color = v_Color * cover * _Opacity;
}
