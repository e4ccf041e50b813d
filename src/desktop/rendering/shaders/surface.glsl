// Every mesh. One of DEPTH, LIT, UNLIT, SPOT and TEXT is defined. PLAIN lights vertices instead of pixels.

#if defined(LIT) && !defined(PLAIN)
#define PIXEL_LIT
VARYING vec3 worldPosition;
VARYING vec3 worldNormal;
VARYING vec4 shine; // emission, glow
#endif

#ifndef DEPTH
VARYING vec4 color;
#endif

#ifdef PIXEL_LIT
VARYING float depth;
#endif

#if defined(PIXEL_LIT) || defined(SPOT)
flat VARYING vec3 finish; // glossiness, intensity, power
#endif

#ifdef TEXT
flat VARYING vec2 glyphEdge; // how much bolder and how soft, in field values
#endif

#if defined(TEXTURED) || defined(SPOT)
VARYING vec2 uv;
#endif

#if defined(FOG) && !defined(PIXEL_LIT)
VARYING vec4 haze; // w: the fog's reach, which varies with the depth as the vertices give it
#endif

// Squeezes what is brighter than white, which keeps its hue and its edges smooth. Bloom stretches it out again.
vec3 tamed(vec3 shown)
{
    float excess = max(brightest(shown) - 1.0, 0.0);
    return shown / (1.0 + excess) + excess / (1.0 + excess) * 0.4;
}

// The colour of a lit surface. Only what shines by itself gets past white, and so only that blooms.
vec3 lit(vec3 paint, vec3 normal, vec3 toEye, float sunShare, float gloss, vec4 own)
{
    vec3 albedo = paint * paint;
    float facing = dot(normal, toSun.xyz);
    vec3 sun = sunLight.rgb * (sunShare * saturate(facing));
    vec3 ambient = mix(ambientEquator.rgb, normal.y > 0.0 ? ambientSky.rgb : ambientGround.rgb, abs(normal.y));

    // Light bounced from the sunny side keeps the facets of a shaded thing apart.
    ambient *= 1.0 + 0.14 * dot(normal.xz, toSun.xz) + 0.05 * normal.x;
    vec3 light = albedo * (ambient + sun + fillLight.rgb * saturate(dot(normal, toFill.xyz)));

#ifndef PLAIN
    float highlight = pow(saturate(dot(normal, normalize(toEye + toSun.xyz))), 8.0 + 90.0 * gloss * gloss);
    float grazing = 1.0 - saturate(dot(normal, toEye));
    vec3 mirrored = skyOver(horizon.rgb, reflect(-toEye, normal).y);
    light += gloss * gloss * (sun * highlight * 0.7 + mirrored * mirrored * (pow(grazing, 4.0) * 0.3 * mood.y));
#endif

    float excess = max(brightest(light) - 0.85, 0.0);
    light *= (0.85 + excess * 0.2 / (excess + 0.2)) / (0.85 + excess);
    light = light * (1.0 - saturate(own.a)) + albedo * own.a + own.rgb * own.rgb;
    return tamed(sqrt(light));
}

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 vertexUv;
layout(location = 3) in vec4 vertexColor;
layout(location = 4) in vec2 boneAndGlow;
layout(location = 5) in vec4 worldX; // the first three rows of the pose; the fourth is always 0, 0, 0, 1
layout(location = 6) in vec4 worldY;
layout(location = 7) in vec4 worldZ;
layout(location = 8) in vec4 tint;
layout(location = 9) in vec4 emissionAndBone;
layout(location = 10) in vec4 values; // vertex colour intensity, glossiness, intensity, power

uniform samplerBuffer bones;

mat4 poseOf(vec4 x, vec4 y, vec4 z) { return transpose(mat4(x, y, z, vec4(0.0, 0.0, 0.0, 1.0))); }
uniform mat4 passToClip;
invariant gl_Position;

void main()
{
#ifdef SKINNED
    // Each bone, too, is three rows of its pose.
    int row = int(emissionAndBone.w + boneAndGlow.x + 0.5) * 3;
    mat4 pose = poseOf(texelFetch(bones, row), texelFetch(bones, row + 1), texelFetch(bones, row + 2));
#else
    mat4 pose = poseOf(worldX, worldY, worldZ);
#endif
    vec3 world = (pose * vec4(position, 1.0)).xyz;
    gl_Position = passToClip * vec4(world, 1.0);

#ifndef DEPTH
    color = tint * vec4(mix(vec3(1.0), vertexColor.rgb, values.x), vertexColor.a);
    vec3 toEye = normalize(eye.xyz - world);
#endif
#ifdef PIXEL_LIT
    depth = gl_Position.w;
#endif

#ifdef LIT
    mat3 axes = mat3(pose);
    vec3 scales = vec3(dot(axes[0], axes[0]), dot(axes[1], axes[1]), dot(axes[2], axes[2]));
    vec3 outward = normalize(axes * (normal / max(scales, 1e-12)));
    vec4 own = vec4(emissionAndBone.rgb, boneAndGlow.y / 255.0 * values.z * mood.x);
#ifdef PLAIN
    color.rgb = lit(color.rgb, outward, toEye, 1.0, 0.0, own);
#else
    worldPosition = world;
    worldNormal = outward;
    shine = own;
#endif
#elif !defined(DEPTH)
    color.rgb = tamed(color.rgb + emissionAndBone.rgb);
#endif

#if defined(PIXEL_LIT) || defined(SPOT)
    finish = values.yzw;
#endif
#ifdef TEXT
    glyphEdge = normal.xy;
#endif
#if defined(TEXTURED) || defined(SPOT)
    uv = vertexUv;
#endif
#if defined(FOG) && !defined(PIXEL_LIT)
    haze = vec4(skyOver(fogColor.rgb, -toEye.y), fogReach(gl_Position.w));
#endif
}

#elif defined(DEPTH)
void main() { }

#else
uniform sampler2D source;

#ifdef SHADOW_TAPS
uniform sampler2DArrayShadow shadowMap;

// The lookup moves off the surface by about the filter's width, so that a surface never shades itself.
vec3 shadowPlace(int cascade, vec3 normal)
{
    vec3 lifted = worldPosition + normal * shadowing[cascade] * (0.8 + 0.5 * SHADOW_TAPS);
    return (toShadow[cascade] * vec4(lifted, 1.0)).xyz;
}

float sunThrough(int cascade, vec3 place)
{
    float sum = 0.0;
    place = place * 0.5 + 0.5;
    for (int i = 0; i < SHADOW_TAPS * SHADOW_TAPS; i++)
    {
        vec2 offset = vec2(i % SHADOW_TAPS, i / SHADOW_TAPS) - 0.5 * (SHADOW_TAPS - 1);
        sum += texture(shadowMap, vec4(place.xy + offset * shadowing.z, cascade, place.z));
    }
    return sum / (SHADOW_TAPS * SHADOW_TAPS);
}

float sunShare(vec3 normal)
{
    float fade = saturate((depth / shadowing.w - 0.8) * 5.0);
    if (fade >= 1.0 || dot(normal, toSun.xyz) <= 0.0)
        return 1.0;

    vec3 near = shadowPlace(0, normal);
    float farShare = saturate((brightest(abs(near)) - 0.85) * 8.0);
    float share = 0.0;
    if (farShare < 1.0)
        share += sunThrough(0, near) * (1.0 - farShare);
    if (farShare > 0.0)
        share += sunThrough(1, shadowPlace(1, normal)) * farShare;
    return mix(1.0, share, toSun.w * (1.0 - fade));
}
#else
float sunShare(vec3 normal) { return 1.0; }
#endif

void main()
{
    // At a smoothed edge the values are taken from just outside the triangle, where they may be anything.
    result = vec4(max(color.rgb, 0.0), saturate(color.a));

#if defined(TEXT) && defined(TEXTURED)
    float field = texture(source, uv).a;
    float blur = max(length(vec2(dFdx(field), dFdy(field))), 1e-4) * 0.7 + glyphEdge.y;
    result.a *= smoothstep(-blur, blur, field - 0.5 + glyphEdge.x);
#elif defined(TEXTURED)
    result *= texture(source, uv);
#endif

#ifdef SPOT
    vec2 fromMiddle = uv * 2.0 - 1.0;
    float inside = max(1.0 - dot(fromMiddle, fromMiddle), 0.0);
    result.a = saturate(result.a * finish.y * pow(inside + 1e-6, finish.z) * saturate(inside * 12.0));
#endif

#ifdef PIXEL_LIT
    vec3 toEye = normalize(eye.xyz - worldPosition);
    vec3 outward = normalize(gl_FrontFacing ? worldNormal : -worldNormal);
    result.rgb = lit(min(result.rgb, 2.0), outward, toEye, sunShare(outward), finish.x, clamp(shine, 0.0, 16.0));
    vec3 haze = skyOver(fogColor.rgb, -toEye.y);
#endif

#if defined(FOG) && defined(ADDITIVE) && defined(PIXEL_LIT)
    result.a *= 1.0 - fogAt(depth);
#elif defined(FOG) && defined(PIXEL_LIT)
    result.rgb = mix(result.rgb, haze, fogAt(depth));
#elif defined(FOG) && defined(ADDITIVE)
    result.a *= 1.0 - fogOf(haze.w);
#elif defined(FOG)
    result.rgb = mix(result.rgb, haze.rgb, fogOf(haze.w));
#endif
}
#endif
