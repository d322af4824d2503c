// The light of a pass. It never dims what faces it, so that pieces show the colours they were given,
// and what it misses turns deeper and a little violet rather than grey.

uniform vec3 uToCamera;
uniform vec3 uToLight;
uniform vec3 uLightColor;

#ifdef VERTEX
uniform mat4 uWorldToShadow;

// How far a look-up is moved along the normal and towards the light, and the size of a texel.
uniform vec3 uShadowOffsets;

vec3 ShadowPoint(vec3 world, vec3 normal)
{
    return (uWorldToShadow * vec4(world + normal * uShadowOffsets.x + uToLight * uShadowOffsets.y, 1.0)).xyz;
}
#else
uniform sampler2DShadow uShadowMap;
uniform vec3 uShadowOffsets;
uniform float uShadowStrength;

// From 0 in the light to 1 in full shadow.
float CastShadow(vec3 point)
{
    if (uShadowStrength <= 0.0)
    {
        return 0.0;
    }

    // Beyond the map's far end everything lies behind all casters, but not behind its empty texels.
    point.z = min(point.z, 0.999);
    vec3 spread = vec3(0.8, -0.8, 0.0) * uShadowOffsets.z;
    float lit = textureLod(uShadowMap, point + spread.xxz, 0.0) + textureLod(uShadowMap, point + spread.xyz, 0.0)
        + textureLod(uShadowMap, point + spread.yxz, 0.0) + textureLod(uShadowMap, point + spread.yyz, 0.0);
    return uShadowStrength * (1.0 - 0.25 * lit);
}

// From 0 on a face turned up to the light to 1 on one turned away from it.
float Turned(vec3 normal) { return clamp((0.84 - dot(normal, uToLight)) / 1.5, 0.0, 1.0); }

vec3 Shaded(vec3 color, float amount) { return color * mix(vec3(1.0), mix(color, vec3(0.42, 0.26, 0.6), 0.6), amount); }
#endif
