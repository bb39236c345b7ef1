// Bends a plant in the breeze, the more the higher above its origin.
#include "grading.glsl"

uniform vec4 _OriginPos;

void main() {
    float height = a_Position.y - _OriginPos.y;
    emitLitVertex(a_Position + vec3(0.09 * height * sin(_Time * 1.6 + _OriginPos.x * 2.0), 0.0, 0.0));
}
