// What the engine tells every shader of the scene's light: the way its rays travel, and colours times intensity.
uniform vec3 _LightDirection = vec3(0.0, -1.0, 0.0);
uniform vec4 _LightColor = vec4(0.0);
uniform vec4 _Ambient = vec4(0.4, 0.4, 0.4, 1.0);

vec3 lightAt(vec3 normal) {
    return _Ambient.rgb + _LightColor.rgb * max(dot(normal, -_LightDirection), 0.0);
}
