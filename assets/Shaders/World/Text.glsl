// Letters from the glyph atlas in their vertex colour, unlit.

VARYING vec4 vColor;
VARYING vec2 vUv;

#ifdef VERTEX
void main()
{
    vColor = Premultiply(aColor);
    vUv = aUv;
    gl_Position = ToClip(WorldPosition());
}
#else
#include "Glyph"

void main() { fragColor = vColor * GlyphCoverage(GlyphDepth(vUv), 0.0, GlyphPixel(vUv)); }
#endif
