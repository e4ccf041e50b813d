// Darkens what the depth buffer shows inside a box that hangs under a caster, so it needs no knowledge of the ground.

const float Above = 0.12;
const float Below = 3.0;

flat VARYING vec3 center;
flat VARYING vec4 toOval;

#ifdef VERTEX
layout(location = 0) in vec3 blobCenter;
layout(location = 1) in vec4 axisAndRadii;

void main()
{
    // The fourteen corners of a box as one strip.
    int bit = 1 << gl_VertexID;
    vec3 corner = vec3((0x287a & bit) != 0, (0x02af & bit) != 0, (0x31e3 & bit) != 0);
    vec2 across = axisAndRadii.xy;
    vec2 along = vec2(-across.y, across.x);
    vec2 offset = across * axisAndRadii.z * (corner.x * 2.0 - 1.0) + along * axisAndRadii.w * (corner.z * 2.0 - 1.0);

    center = blobCenter;
    toOval = vec4(across / axisAndRadii.z, along / axisAndRadii.w);
    gl_Position = toClip * vec4(blobCenter + vec3(offset.x, mix(-Below, Above, corner.y), offset.y), 1.0);
}
#else
uniform sampler2D depths;

void main()
{
    float depth = depthOf(texelFetch(depths, ivec2(gl_FragCoord.xy), 0).r);
    vec3 offset = eye.xyz + rayThrough(gl_FragCoord.xy * pixel.xy) * depth - center;
    vec2 oval = vec2(dot(offset.xz, toOval.xy), dot(offset.xz, toOval.zw));
    float shade = saturate(2.0 - 2.0 * dot(oval, oval)) * saturate(1.0 + offset.y / Below) * step(offset.y, Above);
    shade *= toSun.w * saturate((90.0 - depth) / 30.0) * (1.0 - fogAt(depth));
    result = vec4(1.0 - shade * vec3(0.27, 0.25, 0.18), 1.0);
}
#endif
