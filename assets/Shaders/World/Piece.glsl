// Arrows, blocks and boxes: glossy plastic in one colour, or in the colours of the vertices. _Frost turns it into ice.

#include "Lighting"

uniform vec4 _BaseColor;
uniform vec4 _RimColor;
uniform float _UseVertexColor;
uniform float _Emission;
uniform float _SpecStrength;
uniform float _Shade;
uniform float _Fade;

// Most pieces are neither dull, flashing nor frozen. They are drawn by the plain program, which leaves out all that goes with that.
// A flash too faint to change a shade is no flash.
// feature _Dim: off at 0
// feature _Flash: off while a < 1/255
// feature _Frost: off at 0
#ifdef PLAIN
const vec4 _Flash = vec4(0.0);
const float _Dim = 0.0;
const float _Frost = 0.0;
#else
uniform vec4 _Flash;
uniform float _Dim;
uniform float _Frost;
#endif

centroid VARYING vec3 vColor;
VARYING vec3 vNormal;
VARYING vec3 vShadowPoint;
VARYING float vSlant;

#ifdef VERTEX
void main()
{
    vec3 world = WorldPosition();
    vNormal = WorldNormal();
    vColor = mix(_BaseColor.rgb, aColor.rgb, _UseVertexColor);
    vShadowPoint = ShadowPoint(world, vNormal);
    vSlant = dot(aPosition, vec3(1.0, 0.9, -0.8));
    gl_Position = ToClip(world);
}
#else
const float ShadowDepth = 0.3;

// Nearly grey: with more violet in it, a dimmed yellow would pass for orange.
const vec3 DimTint = vec3(0.64, 0.63, 0.7);

// A locked arrow goes grey instead: darkened, it would vanish on a dark board.
const vec3 LockedGrey = vec3(0.47, 0.45, 0.56);

const vec3 Glacier = vec3(0.36, 0.74, 1.0);
const vec3 DeepGlacier = vec3(0.25, 0.66, 1.0);

// 1 where the surface bends and 0 on a flat face.
float Curved(vec3 normal) { return min(dot(fwidth(normal), vec3(100.0)), 1.0); }

// Blue with white streaks, and a deep edge that shows on the palest board. It hides more than its alpha says,
// or an amber block would show through as a muddy green.
vec4 Ice(vec4 pale, float edge)
{
    float along = fract(vSlant * 1.1 + 0.55);
    float streak = smoothstep(0.11, 0.07, abs(along - 0.15)) + smoothstep(0.05, 0.02, abs(along - 0.37));
    float outline = smoothstep(0.3, 0.65, edge);
    vec3 color = mix(mix(pale.rgb, Glacier, 0.8), _RimColor.rgb, max(0.7 * streak, 0.6 * smoothstep(0.1, 0.3, edge)));
    return vec4(mix(color, DeepGlacier, outline), 1.0 - pow(1.001 - pale.a, 1.8 + streak + outline));
}

// A soft streak on the side of the light, wherever the camera stands. Only curves shine, so flat faces keep their colour.
float Gloss(vec3 normal)
{
    vec3 aside = uToLight - uToCamera * dot(uToLight, uToCamera);
    vec3 brightest = 0.77 * uToCamera + 0.64 * aside / max(length(aside), 0.01);
    return smoothstep(0.92, 0.99, dot(normal, brightest));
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

    float curved = Curved(normal), gloss = curved * Gloss(normal);
    color = mix(color, uLightColor, gloss * _SpecStrength * (1.0 - shadow));

    // A dark hairline where a piece curves out of sight keeps neighbours of one colour apart.
    color = Shaded(color, (0.3 + 1.6 * _Emission) * curved * smoothstep(0.4, 0.95, grazing) * (1.0 - _UseVertexColor));

    vec3 covered = mix(color, color * color, 0.25) * DimTint;
    vec3 locked = mix(color, LockedGrey + 0.7 * _Emission, 0.68) * (1.05 - 0.3 * grazing);
    color = mix(color, mix(locked, covered, _UseVertexColor), _Dim);
    color = mix(color, _Flash.rgb, _Flash.a);
    vec4 result = vec4(min(color, 1.0), _Fade);
    if (_Frost > 0.0)
    {
        result = Ice(result, curved * grazing);
    }

    fragColor = Premultiply(result);
}
#endif
