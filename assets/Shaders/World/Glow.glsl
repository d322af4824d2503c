// A shell of light that thins out towards its outline, the sooner the greater its _Softness.
// With _Outer 0 it lies over its piece and lets that show through; with 1 it is meant to be drawn behind it, at full strength.

#include "Lighting"

uniform vec4 _Color;
uniform float _Outer;
uniform float _Softness;

VARYING vec3 vNormal;

#ifdef VERTEX
void main()
{
    vNormal = WorldNormal();
    gl_Position = ToClip(WorldPosition());
}
#else
void main()
{
    float facing = smoothstep(0.0, 0.9, abs(dot(normalize(vNormal), uToCamera)));
    vec4 behind = Premultiply(_Color) * pow(facing, _Softness);

    // Pale light alone is lost on a pale board, so over a piece it deepens towards its edge and reaches further.
    vec3 deep = mix(_Color.rgb * pow(_Color.rgb, vec3(6.0)), _Color.rgb, 0.85 * facing * facing * facing);
    vec4 over = Premultiply(vec4(deep, _Color.a)) * 0.92 * pow(facing, 0.25 * _Softness);
    fragColor = mix(over, behind, _Outer);
}
#endif
