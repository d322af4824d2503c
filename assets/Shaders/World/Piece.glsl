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

centroid VARYING vec3 vColor;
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

// Nearly grey: with more violet in it, a dimmed yellow would pass for orange.
const vec3 DimTint = vec3(0.64, 0.63, 0.7);

// A soft streak on the side of the light, wherever the camera stands. Only curves shine, so flat faces keep their colour.
float Gloss(vec3 normal)
{
    vec3 aside = uToLight - uToCamera * dot(uToLight, uToCamera);
    vec3 brightest = 0.77 * uToCamera + 0.64 * aside / max(length(aside), 0.01);
    float curved = min(dot(fwidth(normal), vec3(100.0)), 1.0);
    return curved * smoothstep(0.92, 0.99, dot(normal, brightest));
}

void main()
{
    vec3 normal = normalize(vNormal);
    float grazing = 1.0 - clamp(dot(normal, uToCamera), 0.0, 1.0);
    float shadow = CastShadow(vShadowPoint) * smoothstep(0.0, 0.4, dot(normal, uToLight));

    // Painted vertices bring their own edge colour, and the rim would give away the colour of a hidden box.
    vec3 color = mix(vColor, _RimColor.rgb, smoothstep(0.25, 1.1, grazing) * 0.85 * (1.0 - _UseVertexColor));

    // The light stands behind the board, so faces that look at the player are spared some of their shade.
    float shade = _Shade * Turned(normal) * (0.5 + grazing) + ShadowDepth * shadow;
    color = Shaded(color, shade * (1.0 - _Emission));
    color += (0.2 * color + 0.14) * _Emission * (1.0 - _Dim);

    float gloss = Gloss(normal);
    color = mix(color, uLightColor, gloss * _SpecStrength * (1.0 - shadow));

    color = mix(color, mix(color, color * color, 0.25) * DimTint, _Dim);
    color = mix(color, _Flash.rgb, _Flash.a);
    fragColor = Premultiply(vec4(min(color, 1.0), _Fade));
}
#endif
