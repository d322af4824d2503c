// A blurred rounded rectangle on a quad.
// _Rect holds its half width as a share of the quad's width, then its half height, radius and softness as shares of the quad's height.

uniform vec4 _Color;
uniform vec4 _Rect;

VARYING vec2 vPoint;
flat VARYING float vAspect;

#ifdef VERTEX
void main()
{
    vAspect = length(uWorld[0].xyz) / length(uWorld[1].xyz);
    vPoint = (aUv - 0.5) * vec2(vAspect, 1.0);
    gl_Position = ToClip(WorldPosition());
}
#else
#include "RoundedRect"

void main()
{
    vec2 halfSize = _Rect.xy * vec2(vAspect, 1.0);
    float radius = min(_Rect.z + 0.5 * _Rect.w, min(halfSize.x, halfSize.y));
    fragColor = Premultiply(_Color) * Inside(RoundedRectDistance(vPoint, halfSize, radius), max(1.6 * _Rect.w, 1e-4));
}
#endif
