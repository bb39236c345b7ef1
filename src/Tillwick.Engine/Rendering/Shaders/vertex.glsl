// The start of every vertex stage. Positions arrive in world space.
#include "frame.glsl"

layout(location = 0) in vec3 a_Position;
layout(location = 1) in vec2 a_Uv;
layout(location = 2) in vec4 a_Color;

uniform vec4 _Color = vec4(1.0);
uniform vec4 _MainTexRect = vec4(0.0, 0.0, 1.0, 1.0);

out vec2 v_Uv;
out vec4 v_Color;
out vec3 v_World;

void emitVertex(vec3 world) {
    vec4 tint = a_Color * _Color;
    v_Color = vec4(tint.rgb * tint.a, tint.a);
    v_Uv = _MainTexRect.xy + a_Uv * _MainTexRect.zw;
    v_World = world;
    gl_Position = _ViewProjection * vec4(world, 1.0);
}
