// The texture times the tint, lit by the scene's one directional light and its ambient light.
#include "sprite.glsl"
#include "directional.glsl"

in vec3 v_Normal;

void main() {
    vec4 color = spriteColor();
    // A face seen from behind, as a thin page's, is lit as its other side would be.
    vec3 normal = normalize(gl_FrontFacing ? v_Normal : -v_Normal);
    o_Color = vec4(color.rgb * lightAt(normal), color.a);
}
