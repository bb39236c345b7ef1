// Meshes carry a normal for each corner, already turned into the world.
#include "vertex.glsl"

layout(location = 3) in vec3 a_Normal;

out vec3 v_Normal;

void main() {
    emitVertex(a_Position);
    v_Normal = a_Normal;
}
