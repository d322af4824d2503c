// The vertex colour times the texture.

VARYING vec4 vColor;
VARYING vec2 vUv;

#ifdef VERTEX
void main()
{
    vColor = Premultiply(aColor);
    vUv = aUv;
    gl_Position = ScreenToClip(aPosition.xy);
}
#else
void main() { fragColor = vColor * texture(_MainTex, vUv) * ClipCoverage(); }
#endif
