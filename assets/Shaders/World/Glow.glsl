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
    fragColor = Premultiply(_Color) * pow(facing, _Softness) * mix(0.85, 1.0, _Outer);
}
#endif
