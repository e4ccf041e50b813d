#ifdef FRAGMENT
float starlight(vec3 ray)
{
    vec3 place = ray * 70.0;
    vec3 cell = floor(place);
    vec3 chance = fract(sin(dot(cell, vec3(12.99, 78.23, 37.72)) + vec3(0.0, 1.0, 2.0)) * 43758.5);
    float reach = length(place - cell - 0.25 - 0.5 * chance);
    return saturate(1.6 - reach * 9.0) * chance.x * chance.y * saturate(ray.y * 5.0);
}

void main()
{
    vec3 ray = normalize(rayThrough(uv));
    vec3 sky = skyOver(horizon.rgb, ray.y);

#ifndef PLAIN
    // The halo dies away toward the horizon, where the sky must match the fog.
    float sunward = saturate(dot(ray, toSun.xyz));
    float sun = pow(sunward, 12.0) * 0.16 + pow(sunward, 300.0) * 0.3 + smoothstep(0.9992, 0.9994, sunward);
    sky += sqrt(sunLight.rgb) * sun * zenith.a * saturate(ray.y * 8.0);
    sky += (scatter(gl_FragCoord.xy) - 0.5) / 255.0;
#endif
#ifdef STARS
    sky += starlight(ray) * mood.z;
#endif
    result = vec4(sky, 1.0);
}
#endif
