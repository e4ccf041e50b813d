// The frame around an effect from content, whose own source follows this.
#ifdef FRAGMENT
vec3 effect(vec3 color, vec2 uv);

void main() { result = vec4(effect(texture(source, uv).rgb, uv), 1.0); }
#endif
