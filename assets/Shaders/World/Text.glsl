// Letters from the glyph atlas in their vertex colour, unlit, with a thin outline in _Outline where that is set.

uniform vec4 _Outline;

VARYING vec4 vColor;
VARYING vec2 vUv;

#ifdef VERTEX
void main()
{
    // Seen almost edge-on a letter is only a flickering sliver, so it fades out first.
    vec3 world = WorldPosition();
    vColor = Premultiply(aColor) * smoothstep(0.1, 0.25, abs(dot(WorldNormal(), normalize(world))));
    vUv = aUv;
    gl_Position = ToClip(world);
}
#else
#include "Glyph"

const float OutlineWidth = 0.3;

void main()
{
    float depth = GlyphDepth(vUv), pixel = GlyphPixel(vUv);
    vec4 outline = Premultiply(_Outline) * vColor.a * GlyphCoverage(depth, OutlineWidth, pixel);
    fragColor = mix(outline, vColor, GlyphCoverage(depth, 0.0, pixel));
}
#endif
