// Letters from the glyph atlas or, where aExtra1.x gives a width, the outlines around them.

VARYING vec4 vColor;
VARYING vec3 vUvAndOutline;
uniform float _OutlineSoftness;

#ifdef VERTEX
void main()
{
    const float WidestOutline = 0.9;
    vColor = Premultiply(aColor);
    vUvAndOutline = vec3(aUv, min(aExtra1.x, WidestOutline));
    gl_Position = ScreenToClip(aPosition.xy);
}
#else
#include "Glyph"

void main()
{
    float depth = GlyphDepth(vUvAndOutline.xy), pixel = GlyphPixel(vUvAndOutline.xy), outline = vUvAndOutline.z;
    float blur = 2.0 * _OutlineSoftness, ramp = pixel + blur;
    float coverage = GlyphCoverage(depth, outline, ramp);
    coverage = mix(coverage, smoothstep(0.0, 1.0, coverage), blur / max(ramp, 1e-4));

    // An outline ends just under the letter's edge, or it would shine through the letter as that fades.
    coverage *= outline > 0.0 ? 1.0 - GlyphCoverage(depth, -ramp, ramp) : 1.0;
    fragColor = vColor * coverage * ClipCoverage();
}
#endif
