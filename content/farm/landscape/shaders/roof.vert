#include "grading.glsl"

void main() {
    emitLitVertex(a_Position);
}
