// A picture of the target's size, as far as the alpha of another one lets it through.

uniform sampler2D uMask;

#ifdef VERTEX
void main() { gl_Position = ScreenToClip(aPosition.xy); }
#else
void main()
{
    ivec2 pixel = ivec2(gl_FragCoord.xy);
    fragColor = texelFetch(_MainTex, pixel, 0) * texelFetch(uMask, pixel, 0).a;
}
#endif
