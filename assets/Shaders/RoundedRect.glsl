// The signed distance to a rounded rectangle around zero; negative inside.
float RoundedRectDistance(vec2 point, vec2 halfSize, float radius)
{
    vec2 beyond = abs(point) - halfSize + radius;
    return length(max(beyond, 0.0)) + min(max(beyond.x, beyond.y), 0.0) - radius;
}

// From 1 to 0 as a distance goes from -reach to reach. It is close to the Gaussian edge of a blur of that size in web styling.
float Inside(float away, float reach)
{
    float t = clamp(0.5 - 0.5 * away / reach, 0.0, 1.0);
    return t * t * (3.0 - 2.0 * t);
}
