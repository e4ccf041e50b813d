// Halves the picture, with SELECT keeping only what is bright; with GROW, spreads it over the next larger one.
#ifdef FRAGMENT
uniform float amount;

vec3 tap(vec2 offset)
{
    vec3 color = texture(source, uv + offset / vec2(textureSize(source, 0))).rgb;
#ifdef SELECT
    float brightness = brightest(color);
    float excess = max(brightness - amount, 0.0);
    vec3 hue = color / max(brightness, 1e-3);
    color = hue * hue * (1.8 * excess / (excess + 0.07));
#endif
    return color;
}

void main()
{
    vec3 color = tap(vec2(0.0)) * 2.0 + tap(vec2(-1.0)) + tap(vec2(1.0)) + tap(vec2(-1.0, 1.0)) + tap(vec2(1.0, -1.0));
#ifdef GROW
    result = vec4(color / 6.0, amount);
#else
    result = vec4(color / 6.0, 1.0);
#endif
}
#endif
