// A picture of the target's size, pixel for pixel.

#ifdef VERTEX
void main() { gl_Position = ScreenToClip(aPosition.xy); }
#else
void main() { fragColor = texelFetch(_MainTex, ivec2(gl_FragCoord.xy), 0); }
#endif
