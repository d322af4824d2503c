// One layer of a rounded box, in dp.
//   aUv      the vertex's offset from the layer's centre
//   aExtra1  half width, half height, corner radius, blur
//   aExtra2  face mode and its three parameters
// Each face mode has a program of its own, so that a pixel pays only for its own mode; face mode -1 draws them all.
// A filled box blurs its edge by aExtra1.w, so the renderer may leave it where it was drawn while it drifts by less than shows.
// soft edge: aExtra1.w

VARYING vec4 vColor;
VARYING vec2 vPoint;
flat VARYING vec4 vShape;
flat VARYING vec3 vFace;

#ifdef VERTEX
void main()
{
    // A blur rounds corners off, too.
    float radius = length(vec2(max(aExtra1.z, 0.0), 0.8 * aExtra1.w));
    vShape = vec4(aExtra1.xy, min(radius, min(aExtra1.x, aExtra1.y)), aExtra1.w);
    vFace = aExtra2.xyz;
    vColor = aColor;
    vPoint = aUv;
    gl_Position = ScreenToClip(aPosition.xy);
}
#else
#include "RoundedRect"

const float Turn = 6.2831853;
const float DashShare = 0.6;

// Half the width of a crisp edge in dp: a little over half a pixel.
float crisp;

float Outline(vec2 point) { return RoundedRectDistance(point, vShape.xy, vShape.z); }

// Lit for the first `share` of every period; `at` and `reach` are in periods.
float Stripes(float at, float share, float reach) { return Inside(abs(fract(at - 0.5 * share + 0.5) - 0.5) - 0.5 * share, reach); }

// Clockwise from twelve o'clock, in turns.
float Bearing() { return fract(atan(vPoint.x, vPoint.y + 1e-6) / Turn); }

float Dashes(float width, float count)
{
    // Measured along the middle of the band: first within the quarter, from the top or bottom centre to the side's.
    vec2 straight = vShape.xy - vShape.z;
    vec2 beyond = abs(vPoint) - straight;
    float radius = max(vShape.z - 0.5 * width, 0.0);
    float quarter = straight.x + straight.y + radius * Turn / 4.0;
    float along = min(beyond.x, beyond.y) > 0.0 ? straight.x + radius * atan(beyond.x, beyond.y)
        : beyond.y > beyond.x ? abs(vPoint.x)
        : quarter - abs(vPoint.y);
    along = vPoint.y < 0.0 ? 2.0 * quarter - along : along;
    along = vPoint.x < 0.0 ? -along : along;
    float period = max(4.0 * quarter / floor(count + 0.5), 1e-3);
    return Stripes(along / period + 0.5 * DashShare, DashShare, crisp / period);
}

float Rays(float share, float period)
{
    float radius = max(length(vPoint), 1e-3);
    float fade = 1.0 - smoothstep(0.25, 1.0, length(vPoint / max(vShape.xy, 1e-3)));
    return fade * Stripes(atan(vPoint.y, vPoint.x + 1e-6) / period, share, crisp / (radius * period));
}

float EdgeGlow(float spread, float blur)
{
    // Corners as round as the fade is deep leave no crease along the diagonals.
    vec2 clear = max(vShape.xy - spread, 0.0);
    float radius = min(max(vShape.z - spread, blur), min(clear.x, clear.y));
    float left = clamp(1.0 + RoundedRectDistance(vPoint, clear, radius) / blur, 0.0, 1.0);
    return left * left * left * (4.0 - 3.0 * left);
}

float Pie(float share)
{
    float away = (abs(fract(Bearing() - 0.5 * share + 0.5) - 0.5) - 0.5 * share) * Turn * length(vPoint);
    return share <= 0.0 ? 0.0 : share >= 1.0 ? 1.0 : Inside(away, crisp);
}

// The part of the filled shape that a face mode leaves.
float Face(int mode, vec2 parameters, float away, float reach)
{
    switch (mode)
    {
        case 1: return (1.0 - Inside(away + parameters.x, reach)) * (parameters.y >= 1.0 ? Dashes(parameters.x, parameters.y) : 1.0);
        case 2: return 1.0 - Inside(Outline(vPoint + vec2(0.0, parameters.x)), max(parameters.y, crisp));
        case 3: return Rays(parameters.x, parameters.y);
        case 4: return EdgeGlow(parameters.x, max(parameters.y, crisp));
        default: return Pie(parameters.x);
    }
}

void main()
{
    crisp = 0.39 * length(vec4(dFdx(vPoint), dFdy(vPoint)));
    float reach = max(vShape.w, crisp);
    float away = Outline(vPoint);

    // The far edge takes its share from a shape that is thinner than its blur.
    float coverage = Inside(away, reach) - Inside(away + 2.0 * min(vShape.x, vShape.y), reach);
#if FACE_MODE < 0
    if (vFace.x > 0.5)
    {
        coverage *= Face(int(vFace.x + 0.5), vFace.yz, away, reach);
    }
#elif FACE_MODE > 0
    coverage *= Face(FACE_MODE, vFace.yz, away, reach);
#endif

    fragColor = vec4(vColor.rgb, 1.0) * (vColor.a * coverage * ClipCoverage());
}
#endif
