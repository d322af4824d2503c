// Reads the glyph atlas in the fragment stage. Lengths are in spreads: the field ends one spread to either side of an outline.

const float SpreadTexels = 9.0;

// How far inside the letter a point is, from -1 to 1.
float GlyphDepth(vec2 uv) { return texture(_MainTex, uv).r * 2.0 - 1.0; }

// The size of a screen pixel, however the text is scaled, turned or tilted.
float GlyphPixel(vec2 uv)
{
    vec2 across = dFdx(uv) / uMainTexelSize, up = dFdy(uv) / uMainTexelSize;
    return sqrt(0.5 * (dot(across, across) + dot(up, up))) / SpreadTexels;
}

// How much of a pixel the letter covers when it is grown by some amount and its edge is a straight ramp of some width.
// The ramp is centred on the edge, so small text keeps its weight, and ends within the field, so the quad never shows.
float GlyphCoverage(float depth, float grown, float ramp)
{
    return clamp(0.5 + (depth + grown) / clamp(ramp, 1e-4, 2.0 * (1.0 - grown)), 0.0, 1.0);
}
