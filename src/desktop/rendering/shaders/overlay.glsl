const int Glyph = 1;
const int RoundedRect = 2;

VARYING vec2 uv;
VARYING vec4 color;
VARYING vec4 edgeColor;
flat VARYING vec2 halfSize;
flat VARYING vec3 edge; // radius, width, softness
flat VARYING int mode;

#ifdef VERTEX
layout(location = 0) in vec4 positionAndUv;
layout(location = 1) in vec4 vertexColor;
layout(location = 2) in vec4 vertexEdgeColor;
layout(location = 3) in vec2 vertexHalfSize;
layout(location = 4) in vec3 vertexEdge;
layout(location = 5) in float vertexMode;

uniform vec4 screen;

void main()
{
    uv = positionAndUv.zw;
    color = vertexColor;
    edgeColor = vertexEdgeColor;
    halfSize = vertexHalfSize;
    edge = vertexEdge;
    mode = int(vertexMode);
    gl_Position = vec4(positionAndUv.xy / screen.xy * 2.0 - 1.0, 0.0, 1.0);
}
#else
uniform sampler2D source;

vec4 premultiplied(vec4 paint) { return vec4(paint.rgb * paint.a, paint.a); }

float coverage(float inside, float pixelSize) { return smoothstep(-1.0, 1.0, inside / (pixelSize * 0.7 + edge.z)); }

void main()
{
    vec4 texel = texture(source, uv);
    float fieldPerPixel = max(length(vec2(dFdx(texel.a), dFdy(texel.a))), 1e-4);
    float unitsPerPixel = length(vec2(dFdx(uv.x), dFdy(uv.x)));

    if (mode == RoundedRect)
    {
        float radius = min(edge.x, min(halfSize.x, halfSize.y));
        vec2 beyond = abs(uv) - halfSize + radius;
        float inside = radius - length(max(beyond, 0.0)) - min(max(beyond.x, beyond.y), 0.0);
        float body = edge.y > 0.0 ? coverage(inside - edge.y, unitsPerPixel) : 1.0;
        result = mix(premultiplied(edgeColor), premultiplied(color), body) * coverage(inside, unitsPerPixel);
    }
    else if (mode == Glyph)
    {
        float inside = texel.a - 0.5 + edge.x;
        float body = coverage(inside, fieldPerPixel);
        float outline = edge.y > 0.0 ? coverage(inside + edge.y, fieldPerPixel) : 0.0;
        result = mix(premultiplied(edgeColor) * outline, premultiplied(color), body);
    }
    else
    {
        result = premultiplied(halfSize.x < 0.0 ? color : color * texel);
    }
}
#endif
