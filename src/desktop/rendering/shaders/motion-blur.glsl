#ifdef FRAGMENT
uniform vec4 shutter; // share of the frame, samples

void main()
{
    // What the camera follows keeps its place low in the middle, and must stay sharp.
    float rim = smoothstep(0.2, 0.55, length((uv - vec2(0.5, 0.4)) * vec2(1.0, 0.7)));
    vec2 smear = (uv - previousUv(uv, depthAt(uv))) * shutter.x * rim;
    smear *= min(1.0, 0.04 / max(length(smear), 1e-6));

    vec3 sum = vec3(0.0);
    float start = scatter(gl_FragCoord.xy);
    for (int i = 0; i < int(shutter.y); i++)
        sum += texture(source, uv + smear * ((i + start) / shutter.y - 0.5)).rgb;
    result = vec4(sum / shutter.y, 1.0);
}
#endif
