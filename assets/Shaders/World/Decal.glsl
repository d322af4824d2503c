// A tinted texture, unlit.

uniform vec4 _Color;

VARYING vec2 vUv;

#ifdef VERTEX
void main()
{
    vUv = aUv;
    gl_Position = ToClip(WorldPosition());
}
#else
void main() { fragColor = Premultiply(_Color) * texture(_MainTex, vUv); }
#endif
