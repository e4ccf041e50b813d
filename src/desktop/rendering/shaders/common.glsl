// Comes before every shader. Colours travel as the screen shows them; light is added up on their squares.

// Mirrors FrameUniforms.
layout(std140) uniform Frame
{
    mat4 toClip;
    mat4 toPreviousClip;
    mat4 toShadow[2];
    vec4 eye;            // w: the near clip
    vec4 viewRight;      // reaches the screen's edge at depth 1
    vec4 viewUp;
    vec4 viewForward;    // w: the far clip
    vec4 toSun;          // w: the shadow strength
    vec4 sunLight;
    vec4 toFill;
    vec4 fillLight;
    vec4 ambientSky;
    vec4 ambientEquator;
    vec4 ambientGround;
    vec4 horizon;
    vec4 zenith;
    vec4 fogColor;
    vec4 fog;            // start, 1 / length, density
    vec4 shadowing;      // each cascade's texel in units, 1 / map size, shadow distance
    vec4 mood;           // glow, reflection, stars
    vec4 pixel;          // its size in uv; the jitter in clip space
};

float saturate(float value) { return clamp(value, 0.0, 1.0); }

float brightest(vec3 color) { return max(color.r, max(color.g, color.b)); }

float luma(vec3 color) { return dot(color, vec3(0.299, 0.587, 0.114)); }

// An even scatter over 0..1 that neighbouring pixels share out among them.
float scatter(vec2 place) { return fract(52.9829189 * fract(dot(place, vec2(0.06711056, 0.00583715)))); }

// The sky at a height, the sine of the angle above the horizon. Fog takes the same colour, so the two melt together.
vec3 skyOver(vec3 base, float height)
{
    float rest = 1.0 - saturate(height * 1.5);
    return mix(base, zenith.rgb, zenith.a * (1.0 - rest * rest * (0.4 + 0.6 * rest)));
}

// Fog in two steps: what varies linearly with the depth, which may then travel from the vertices, and the fog of that.
float fogReach(float depth)
{
#ifdef DENSE_FOG
    return depth;
#else
    return (depth - fog.x) * fog.y;
#endif
}

float fogOf(float reach)
{
#ifdef DENSE_FOG
    return 1.0 - exp(-fog.z * reach);
#else
    return saturate(reach);
#endif
}

float fogAt(float depth) { return fogOf(fogReach(depth)); }

// From the eye through a point of the picture, to depth 1.
vec3 rayThrough(vec2 uv)
{
    vec2 clip = uv * 2.0 - 1.0;
    return viewForward.xyz + viewRight.xyz * clip.x + viewUp.xyz * clip.y;
}

// Units along the view for a value of the depth buffer.
float depthOf(float stored) { return eye.w * viewForward.w / (viewForward.w - stored * (viewForward.w - eye.w)); }

// Where a point of the picture was in the picture before, had it kept still.
vec2 previousUv(vec2 uv, float depth)
{
    vec4 clip = toPreviousClip * vec4(eye.xyz + rayThrough(uv) * depth, 1.0);
    return clip.xy / max(clip.w, 0.01) * 0.5 + 0.5;
}

#ifdef FRAGMENT
out vec4 result;
#endif

#ifdef FULL_SCREEN
VARYING vec2 uv;

#ifdef VERTEX
void main()
{
    uv = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    gl_Position = vec4(uv * 2.0 - 1.0, 1.0, 1.0);
}
#else
uniform sampler2D source;
uniform sampler2D second;
uniform sampler2D depths;

float depthAt(vec2 place) { return depthOf(texture(depths, place).r); }
#endif
#endif
