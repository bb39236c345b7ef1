// What the engine tells every shader.
uniform mat4 _ViewProjection;
uniform vec3 _CameraPosition;
uniform vec2 _ScreenSize;
uniform float _Time;
uniform float _UnscaledTime;
