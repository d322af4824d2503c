// Arrows, blocks and boxes: glossy plastic in one colour, or in the colours of the vertices.

#include "Lighting"

uniform vec4 _BaseColor;
uniform vec4 _RimColor;
uniform vec4 _Flash;
uniform float _UseVertexColor;
uniform float _Emission;
uniform float _SpecStrength;
uniform float _Shade;
uniform float _Dim;
uniform float _Fade;

VARYING vec3 vColor;
VARYING vec3 vNormal;
VARYING vec3 vShadowPoint;

#ifdef VERTEX
void main()
{
    vec3 world = WorldPosition();
    vNormal = WorldNormal();
    vColor = mix(_BaseColor.rgb, aColor.rgb, _UseVertexColor);
    vShadowPoint = ShadowPoint(world, vNormal);
    gl_Position = ToClip(world);
}
#else
const float ShadowDepth = 0.3;
const vec3 DimTint = vec3(0.62, 0.56, 0.68);

void main()
{
    vec3 normal = normalize(vNormal);
    float grazing = 1.0 - clamp(dot(normal, uToCamera), 0.0, 1.0);
    float shadow = CastShadow(vShadowPoint) * smoothstep(0.0, 0.4, dot(normal, uToLight));

    // Painted vertices bring their own edge colour, and the rim would give away the colour of a hidden box.
    vec3 color = mix(vColor, _RimColor.rgb, smoothstep(0.2, 1.0, grazing) * 0.85 * (1.0 - _UseVertexColor));

    // The light stands behind the board, so faces that look at the player are spared some of their shade.
    float shade = _Shade * Turned(normal) * (0.5 + grazing) + ShadowDepth * shadow;
    color = Shaded(color, shade * (1.0 - _Emission));
    color += (0.2 * color + 0.14) * _Emission;

    float gloss = 0.75 * smoothstep(0.3, 0.75, Highlight(normal, uToCamera, 48.0)) + 0.25 * Highlight(normal, uToCamera, 12.0);
    color = mix(color, uLightColor, gloss * _SpecStrength * (1.0 - shadow));

    color = mix(color, mix(color, color * color, 0.25) * DimTint, _Dim);
    color = mix(color, _Flash.rgb, _Flash.a);
    fragColor = Premultiply(vec4(min(color, 1.0), _Fade));
}
#endif
