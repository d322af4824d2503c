// Draws nothing but depth, for the shadow map.

#ifdef VERTEX
void main() { gl_Position = ToClip(WorldPosition()); }
#else
void main() { }
#endif
