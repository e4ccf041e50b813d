// The lens and colour effects in one pass. Each is compiled in only while it is active.
#ifdef FRAGMENT
uniform vec4 distortion; // across, up
uniform vec4 aberration; // intensity, samples
uniform float sharpness;
uniform float bloom;
uniform vec4 vignetteColor;
uniform vec4 vignette;   // intensity, smoothness
uniform vec4 colorFilter;
uniform vec4 grading;    // saturation, contrast
uniform vec4 overlay;

void main()
{
    vec2 place = uv;
    vec2 fromMiddle = uv - 0.5;
    float rim = dot(fromMiddle, fromMiddle);

#ifdef DISTORTION
    // Scaled so that it never looks beyond the picture's edge.
    place = 0.5 + fromMiddle * (1.0 + distortion.xy * rim) / (1.0 + max(distortion.xy, 0.0) * 0.5);
#endif

#ifdef ABERRATION
    vec3 color = vec3(0.0);
    vec3 weights = vec3(0.0);
    for (int i = 0; i < int(aberration.y); i++)
    {
        float hue = i / (aberration.y - 1.0);
        vec3 weight = max(1.0 - abs(hue - vec3(0.0, 0.5, 1.0)) * 2.0, 0.0);
        color += texture(source, place - fromMiddle * rim * aberration.x * 0.12 * hue).rgb * weight;
        weights += weight;
    }
    color /= weights;
#elif defined(DISTORTION)
    vec3 color = texture(source, place).rgb;
#else
    vec3 color = texelFetch(source, ivec2(gl_FragCoord.xy), 0).rgb;
#endif

#ifdef SHARPEN
    vec2 across = vec2(pixel.x, 0.0);
    vec2 up = vec2(0.0, pixel.y);
    vec3 around = texture(source, place + across).rgb + texture(source, place - across).rgb
        + texture(source, place + up).rgb + texture(source, place - up).rgb;
    color += clamp((texture(source, place).rgb * 4.0 - around) * sharpness * 0.5, -0.15, 0.15);
#endif

#ifdef BLOOM
    color += texture(second, place).rgb * bloom * (1.0 - 0.85 * saturate(luma(color)));
#endif

#ifdef VIGNETTE
    float clear = pow(max(1.0 - rim * vignette.x * vignette.x * 9.0, 1e-5), vignette.y * 2.5 + 0.01);
    color *= mix(vignetteColor.rgb, vec3(1.0), clear);
#endif

#ifdef GRADING
    color *= colorFilter.rgb;
    color = (mix(vec3(luma(color)), color, grading.x) - 0.5) * grading.y + 0.5;
#endif

#ifdef OVERLAY
    color = mix(min(color, 1.0), overlay.rgb, overlay.a);
#endif

    result = vec4(clamp(color, 0.0, 1.0), 1.0);
}
#endif
