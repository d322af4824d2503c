// One pass of a Gaussian blur along _Direction.

uniform vec4 _Direction;

VARYING vec2 vUv;

#ifdef VERTEX
void main()
{
    vUv = aUv;
    gl_Position = ScreenToClip(aPosition.xy);
}
#else
const int Reach = 8;

// As a share of the picture's height, so that the blur looks the same in a window of any size.
const float Deviation = 0.009;

void main()
{
    vec2 stride = _Direction.xy * vec2(uMainTexelSize.x / uMainTexelSize.y, 1.0) * Deviation * 2.5 / float(Reach);
    vec4 sum = vec4(0.0);
    float total = 0.0;
    for (int i = -Reach; i <= Reach; i++)
    {
        float deviations = 2.5 * float(i) / float(Reach);
        float weight = exp(-0.5 * deviations * deviations);
        sum += weight * texture(_MainTex, vUv + stride * float(i));
        total += weight;
    }

    fragColor = sum / total;
}
#endif
