// The slab under a board: its vertex colours, the shadows of the pieces and a broad sheen.

#include "Lighting"

uniform float _SpecStrength;

centroid VARYING vec3 vColor;
VARYING vec3 vNormal;
VARYING vec3 vWorld;
VARYING vec3 vShadowPoint;

#ifdef VERTEX
void main()
{
    vWorld = WorldPosition();
    vNormal = WorldNormal();
    vColor = aColor.rgb;
    vShadowPoint = ShadowPoint(vWorld, vNormal);
    gl_Position = ToClip(vWorld);
}
#else
const float SideShade = 0.2;
const float ShadowDepth = 0.45;

void main()
{
    float shadow = CastShadow(vShadowPoint) * step(0.0, dot(vNormal, uToLight));
    vec3 color = Shaded(vColor, SideShade * Turned(vNormal) + ShadowDepth * shadow);
    float mirrored = max(dot(vNormal, normalize(uToLight - normalize(vWorld))), 0.0);
    float sheen = pow(min(mirrored, 1.0), 60.0) * _SpecStrength * (1.0 - shadow);
    fragColor = vec4(mix(color, max(color, uLightColor), sheen), 1.0);
}
#endif
