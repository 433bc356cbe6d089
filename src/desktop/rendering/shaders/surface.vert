// All lighting is worked out here, once in the sun and once in shadow. On flat facets that is exact, and it leaves a
// software renderer almost nothing to do for each pixel.

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 uv;
layout(location = 4) in vec3 finish;

uniform mat4 pose, normalPose, viewProjection, toShadowMap;
uniform vec4 eye; // a position, or with w = 0 the direction towards an orthographic camera
uniform vec4 tint, textureFrame;
uniform vec3 materialFinish, pulse, wind;
uniform vec3 toSun, sunLight, skyLight, groundLight, horizonColor, skyColor;
uniform float time, isLit, shadowTexel;
uniform vec2 hazeRange; // where it starts, and 1 over the distance at which it takes half
uniform vec2 covering; // the least alpha, and how much of the alpha hides what is behind

out vec4 sunny;
#ifdef TEXTURED
out vec4 haze; // its colour, and the distance from the eye
#endif
#ifdef SHADOWED
out vec3 shaded, shadowPlace;
#endif
#ifdef TEXTURED
out vec4 texturePlace; // the texture coordinates, and x and y in the world
#endif

vec3 swayed(vec3 place, float reach) {
    float phase = dot(place, vec3(1.1, 1.7, 0.8));
    float gust = sin(time * 1.9 - phase * 0.6) + 0.5 * sin(time * 4.7 - phase * 2.3);
    float flutter = sin(time * 3.8 - phase * 3.1);
    float strength = length(wind);
    return place + reach * (wind * (0.7 + 0.2 * gust) + vec3(gust, 0.3 * flutter, flutter) * (0.2 + 0.3 * strength));
}

// Rolls bright light off towards white, and returns to the screen's brightness scale.
vec3 developed(vec3 light) {
    vec3 over = max(light - 0.8, 0.0);
    return sqrt(min(light, 0.8) + 0.2 * over / (0.2 + over));
}

void main() {
    float sheen = min(finish.x + materialFinish.x, 1.0);
    float glow = min(finish.y + materialFinish.y, 1.0);
    vec3 place = (pose * vec4(position, 1.0)).xyz;
    // Something that never moves in the wind is spared working out the gusts, which would move it by nothing.
#ifndef STILL
    place = swayed(place, finish.z + materialFinish.z * max(position.y, 0.0));
#endif
    vec3 facing = normalize(mat3(normalPose) * normal + 1e-9);
    vec3 toEye = eye.xyz - place * eye.w;
    float range = length(toEye);
    toEye /= range;

    vec4 paint = color * tint;
    vec3 base = paint.rgb * paint.rgb;
    float sunward = max(dot(facing, toSun), 0.0);
    float grazing = 1.0 - abs(dot(facing, toEye));
    vec3 mirror = reflect(-toEye, facing);

    vec3 fill = mix(groundLight, skyLight, 0.5 + 0.5 * facing.y) * (1.0 + 0.25 * dot(facing, toSun));
    vec3 surroundings = mix(groundLight * 0.7, skyLight + 0.45 * sunLight, smoothstep(-0.25, 0.45, mirror.y));
    vec3 inShade = base * mix(fill, surroundings, 0.7 * sheen) + sheen * grazing * grazing * grazing * 0.35 * skyLight;
    float glint = pow(max(dot(facing, normalize(toSun + toEye)), 0.0), 28.0);
    vec3 fromSun = sunLight * (base * (1.0 - 0.35 * sheen) * sunward * (1.55 - 0.55 * sunward) + (0.35 + base) * sheen * glint);

    float unlit = max(1.0 - isLit, glow);
    vec3 own = paint.rgb * (1.0 + 0.15 * glow);
    sunny = vec4(mix(developed(inShade + fromSun), own, unlit) + pulse, paint.a);
    vec4 air = vec4(mix(horizonColor, skyColor, 1.0 - exp(-max(-toEye.y, 0.0) * 11.0)), range * eye.w * (1.0 - 0.6 * glow));
#ifdef SHADOWED
    shaded = mix(developed(inShade), own, unlit) + pulse;
    // Looking the shadow up a little off the surface keeps the surface from shading itself.
    shadowPlace = (toShadowMap * vec4(place + facing * shadowTexel * (2.6 - 1.2 * sunward), 1.0)).xyz;
#endif
#ifdef TEXTURED
    haze = air;
#else
    // Without a texture's alpha to thin it, the haze is laid here: across a triangle it changes by a level or two at
    // most, and every pixel is spared working it out.
    float depth = max(air.w - hazeRange.x, 0.0) * hazeRange.y;
    float thickness = depth / (1.0 + depth);
    vec3 hazeColor = air.rgb * covering.y;
    sunny.rgb = mix(sunny.rgb, hazeColor, thickness);
#ifdef SHADOWED
    shaded = mix(shaded, hazeColor, thickness);
#endif
#endif
#ifdef TEXTURED
    vec2 framed = uv * textureFrame.xy + textureFrame.zw;
    texturePlace = vec4(framed.x, 1.0 - framed.y, place.xy);
#endif
    gl_Position = viewProjection * vec4(place, 1.0);
}
