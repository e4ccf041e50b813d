// Darkens what the depth buffer shows inside a box that hangs under a caster, so it needs no knowledge of the ground.

const float Above = 0.12;

// A blob shrinks as it fades with the height of its caster, which also spares most of the box's pixels.
const float LeastSize = 0.3;

flat VARYING vec4 center; // w: the reach
flat VARYING vec4 toOval;

#ifdef VERTEX
layout(location = 0) in vec4 centerAndReach;
layout(location = 1) in vec4 axisAndRadii;

void main()
{
    // The fourteen corners of a box as one strip.
    int bit = 1 << gl_VertexID;
    vec3 corner = vec3((0x287a & bit) != 0, (0x02af & bit) != 0, (0x31e3 & bit) != 0);
    vec2 across = axisAndRadii.xy;
    vec2 along = vec2(-across.y, across.x);
    vec2 offset = across * axisAndRadii.z * (corner.x * 2.0 - 1.0) + along * axisAndRadii.w * (corner.z * 2.0 - 1.0);

    center = centerAndReach;
    toOval = vec4(across / axisAndRadii.z, along / axisAndRadii.w);
    offset *= mix(LeastSize, 1.0 + Above / center.w, corner.y);
    gl_Position = toClip * vec4(center.xyz + vec3(offset.x, mix(-center.w, Above, corner.y), offset.y), 1.0);
}
#else
uniform sampler2D depths;

void main()
{
    float depth = depthOf(texelFetch(depths, ivec2(gl_FragCoord.xy), 0).r);
    vec3 offset = eye.xyz + rayThrough(gl_FragCoord.xy * pixel.xy) * depth - center.xyz;
    float nearness = saturate(1.0 + offset.y / center.w);
    vec2 oval = vec2(dot(offset.xz, toOval.xy), dot(offset.xz, toOval.zw)) / mix(LeastSize, 1.0, nearness);
    float shade = saturate(2.0 - 2.0 * dot(oval, oval)) * saturate(nearness * 2.0) * step(offset.y, Above);
    shade *= toSun.w * saturate((90.0 - depth) / 30.0) * (1.0 - fogAt(depth));
    result = vec4(1.0 - shade * vec3(0.27, 0.25, 0.18), 1.0);
}
#endif
