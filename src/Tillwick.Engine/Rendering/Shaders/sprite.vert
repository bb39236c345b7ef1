#include "vertex.glsl"

void main() {
    emitVertex(a_Position);
}
