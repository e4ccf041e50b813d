// Blends this frame's occlusion with the earlier ones, and lets go of those where it has changed.
#ifdef FRAGMENT
uniform vec4 memory; // the history's share, how readily a change overrules it

void main()
{
    float now = texture(second, uv).r;
    vec2 before = previousUv(uv, depthAt(uv));
    float earlier = texture(source, before).r;
    float share = before == clamp(before, 0.0, 1.0) ? memory.x * saturate(1.0 - abs(now - earlier) * memory.y) : 0.0;
    result = vec4(share > 0.0 ? mix(now, earlier, share) : now);
}
#endif
