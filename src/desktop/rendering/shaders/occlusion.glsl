// Measures how enclosed each pixel is; with APPLY, smooths that and tints the picture with it.
#ifdef FRAGMENT
uniform vec4 reach; // radius, intensity, fade start, fade length
uniform vec4 tint;

#ifdef APPLY
uniform vec4 blur; // radius, sharpness, pixels to a texel, whether this is the pass that tints

void main()
{
    float depth = depthAt(uv);
    vec2 sum = vec2(0.0);
    int side = max(int(blur.x) * 2, 1);
    for (int i = 0; i < side * side; i++)
    {
        vec2 place = uv + (vec2(i % side, i / side) - blur.x) * blur.z * pixel.xy;
        float weight = 1e-3 + saturate(1.0 - abs(depthAt(place) - depth) * blur.y / depth);
        sum += vec2(texture(second, place).r, 1.0) * weight;
    }

    result = vec4(sum.x / sum.y);
    if (blur.w == 0.0)
        return;

    vec3 color = texture(source, uv).rgb;
    float fade = saturate((depth - reach.z) / max(reach.w, 0.01));
    float shade = sum.x / sum.y * (1.0 - fade) * saturate(5.0 - 4.0 * brightest(color));
    result = vec4(color * mix(vec3(1.0), tint.rgb, shade), 1.0);
}
#else
uniform vec4 shape; // taps, exponent, bias, thickness
uniform vec4 pattern; // the spiral's turn in this frame, pixels between the depths that may be read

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
    float turn = float((cell.x * 4 + cell.y) * 7 & 15) / 16.0 + pattern.x;
    float stagger = float((cell.y * 4 + cell.x) * 11 & 15) / 16.0;
    float sum = 0.0;
    for (int i = 0; i < int(shape.x); i++)
    {
        float angle = i * 2.39996 + turn * 6.28318;
        vec2 place = uv + vec2(cos(angle), sin(angle)) * spread * (i + 0.3 + stagger) / shape.x;
        vec2 grid = pixel.xy * pattern.y;
        vec3 offset = pointAt((floor(place / grid) + 0.5) * grid) - point;
        float span = length(offset) + 1e-4;
        float nearness = saturate(1.4 - span / (reach.x * shape.w) * 1.2);
        sum += saturate((dot(offset, normal) - depth * 0.001) / span - shape.z) * nearness;
    }

    result = vec4(saturate(pow(sum / shape.x * 1.7, shape.y) * reach.y));
}
#endif
#endif
