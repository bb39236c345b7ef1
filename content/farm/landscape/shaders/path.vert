// Lets the straight rows of tiles meander, by at most 0.18 units each way: the material's stray covers that.
#include "grading.glsl"

void main() {
    vec2 p = a_Position.xy;
    vec2 stray = vec2(
        0.15 * sin(p.y * 0.75 + p.x * 0.9) + 0.03 * sin(p.y * 1.7 + p.x * 2.5),
        0.12 * sin(p.x * 0.5 + p.y * 0.7) + 0.05 * sin(p.x * 1.15 - p.y * 1.3));
    emitLitVertex(a_Position + vec3(stray, 0.0));
}
