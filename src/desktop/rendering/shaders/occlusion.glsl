// Measures how enclosed each pixel is; with APPLY, smooths that and tints the picture with it.
#ifdef FRAGMENT
uniform vec4 reach; // radius, intensity, fade start, fade length
uniform vec4 tint;

#ifdef APPLY
void main()
{
    float depth = depthAt(uv);
    vec2 sum = vec2(0.0);
    for (int i = 0; i < 16; i++)
    {
        vec2 place = uv + (vec2(i & 3, i >> 2) - 2.0) * pixel.xy;
        float weight = 1e-3 + saturate(1.0 - abs(depthAt(place) - depth) / (depth * 0.06));
        sum += vec2(texture(second, place).r, 1.0) * weight;
    }

    vec3 color = texture(source, uv).rgb;
    float fade = saturate((depth - reach.z) / max(reach.w, 0.01));
    float shade = sum.x / sum.y * (1.0 - fade) * saturate(5.0 - 4.0 * brightest(color));
    result = vec4(color * mix(vec3(1.0), tint.rgb, shade), 1.0);
}
#else
const int Taps = 10;

// Taken at a pixel's middle, so that the ray and the depth belong together.
vec3 pointAt(vec2 place)
{
    place = (floor(clamp(place, 0.0, 0.9999) / pixel.xy) + 0.5) * pixel.xy;
    return rayThrough(place) * depthAt(place);
}

// The step to whichever neighbour lies on the same surface.
vec3 slope(vec3 point, vec2 offset)
{
    vec3 ahead = pointAt(uv + offset) - point;
    vec3 behind = point - pointAt(uv - offset);
    if (any(lessThan(uv - offset, vec2(0.0))))
        return ahead;
    return all(lessThan(uv + offset, vec2(1.0))) && dot(ahead, ahead) < dot(behind, behind) ? ahead : behind;
}

void main()
{
    float depth = depthAt(uv);
    result = vec4(0.0);
    if (depth > reach.z + reach.w)
        return;

    vec3 point = pointAt(uv);
    vec3 normal = normalize(cross(slope(point, vec2(0.0, pixel.y)), slope(point, vec2(pixel.x, 0.0))));
    vec2 spread = min(reach.x / depth, 0.15) * 0.5 / vec2(length(viewRight.xyz), length(viewUp.xyz));

    // Each pixel of a 4 by 4 block turns the spiral its own way; the smoothing pass averages exactly one block.
    ivec2 cell = ivec2(gl_FragCoord.xy) & 3;
    float turn = float((cell.x * 4 + cell.y) * 7 & 15) / 16.0;
    float stagger = float((cell.y * 4 + cell.x) * 11 & 15) / 16.0;
    float sum = 0.0;
    for (int i = 0; i < Taps; i++)
    {
        float angle = i * 2.39996 + turn * 6.28318;
        vec3 offset = pointAt(uv + vec2(cos(angle), sin(angle)) * spread * (i + 0.3 + stagger) / Taps) - point;
        float span = length(offset) + 1e-4;
        sum += saturate((dot(offset, normal) - depth * 0.001) / span - 0.12) * saturate(1.4 - span / reach.x * 1.2);
    }

    result = vec4(saturate(sum / Taps * 1.7 * reach.y));
}
#endif
#endif
