// Draws nothing but depth, for the shadow map: many copies of one mesh in one go, each placed by a matrix of its own.

#ifdef VERTEX
layout(location = 6) in mat4 aPlace;

void main() { gl_Position = ToClip((aPlace * vec4(aPosition, 1.0)).xyz); }
#else
void main() { }
#endif
