// Finds the direction of an edge from four corners' brightness, and blurs along it.
#ifdef FRAGMENT
vec3 tap(vec2 offset) { return texture(source, uv + offset * pixel.xy).rgb; }

void main()
{
    vec3 color = tap(vec2(0.0));
    vec4 corners = vec4(
        luma(tap(vec2(-0.5, -0.5))), luma(tap(vec2(0.5, -0.5))), luma(tap(vec2(-0.5, 0.5))), luma(tap(vec2(0.5, 0.5))));
    float low = min(luma(color), min(min(corners.x, corners.y), min(corners.z, corners.w)));
    float high = max(luma(color), max(max(corners.x, corners.y), max(corners.z, corners.w)));
    result = vec4(color, 1.0);
    if (high - low < 0.03)
        return;

    vec2 along = vec2(dot(corners, vec4(-1.0, -1.0, 1.0, 1.0)), dot(corners, vec4(1.0, -1.0, 1.0, -1.0)));
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.01), -8.0, 8.0);
    vec3 near = (tap(along / 6.0) + tap(along / -6.0)) * 0.5;
    vec3 far = near * 0.5 + (tap(along * 0.5) + tap(along * -0.5)) * 0.25;
    result.rgb = luma(far) < low || luma(far) > high ? near : far;
}
#endif
