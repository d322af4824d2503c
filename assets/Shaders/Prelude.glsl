// Stands before every shader. README.md says how to use it.

vec4 Premultiply(vec4 color) { return vec4(color.rgb * color.a, color.a); }

uniform sampler2D _MainTex;
uniform vec2 uMainTexelSize;

#ifdef VERTEX
#define VARYING out

layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec4 aColor;
layout(location = 2) in vec2 aUv;
layout(location = 3) in vec3 aNormal;
layout(location = 4) in vec4 aExtra1;
layout(location = 5) in vec4 aExtra2;

uniform mat4 uWorld;
uniform mat4 uViewProjection;

vec3 WorldPosition() { return (uWorld * vec4(aPosition, 1.0)).xyz; }

// The cofactors keep normals upright under uneven scale.
vec3 WorldNormal()
{
    vec3 x = uWorld[0].xyz, y = uWorld[1].xyz, z = uWorld[2].xyz;
    return normalize(mat3(cross(y, z), cross(z, x), cross(x, y)) * aNormal);
}

vec4 ToClip(vec3 world) { return uViewProjection * vec4(world, 1.0); }

vec4 ScreenToClip(vec2 pixel) { return ToClip(vec3(pixel, 0.0)); }

#else
#define VARYING in

out vec4 fragColor;

uniform vec4 uClipRect;
uniform vec2 uClipSharpness;

float ClipCoverage()
{
    vec2 inside = min(gl_FragCoord.xy - uClipRect.xy, uClipRect.zw - gl_FragCoord.xy);
    vec2 coverage = clamp(inside * uClipSharpness, 0.0, 1.0);
    return coverage.x * coverage.y;
}
#endif
