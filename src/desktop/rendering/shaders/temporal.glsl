// Blends the picture with its history, which is trusted only as far as the pixel's neighbours bear it out.
#ifdef FRAGMENT
uniform float trust;

void main()
{
    vec3 color = texture(source, uv).rgb;
    vec3 low = color;
    vec3 high = color;
    for (int i = 0; i < 9; i++)
    {
        vec3 neighbour = texture(source, uv + (vec2(i % 3, i / 3) - 1.0) * pixel.xy).rgb;
        low = min(low, neighbour);
        high = max(high, neighbour);
    }

    vec2 before = previousUv(uv, depthAt(uv));
    float speed = saturate(length((before - uv) / pixel.xy) / 4.0);
    float share = before == clamp(before, 0.0, 1.0) ? trust * mix(0.88, 0.5, speed) : 0.0;
    result = vec4(share > 0.0 ? mix(color, clamp(texture(second, before).rgb, low, high), share) : color, 1.0);
}
#endif
