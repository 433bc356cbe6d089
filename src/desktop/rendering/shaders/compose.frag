uniform sampler2D picture;
uniform vec2 corner, texel;
uniform vec4 inside; // the drawn part of the layer: its lowest texel and its highest, left and right alike
uniform float vignette;

in vec2 place;
out vec4 pixel;

#ifdef BLURRED
uniform sampler2D blurred;
uniform float amount, clearRadius, aspect;
#endif

// Brightness changes that are smaller than this are left alone: they are shading, not edges.
const float Faint = 0.04;
// The furthest, in texels, that a pixel on an edge reaches along it.
const float Reach = 8.0;

vec4 at(vec2 spot) {
    return texture(picture, clamp(spot, (inside.xy + 0.5) * texel, (inside.zw + 0.5) * texel));
}

// Brightness and cover count alike, so that the outline of a layer over others is found as well as those within it.
float edgeOf(vec4 color) {
    return 0.5 * (dot(color.rgb, vec3(0.299, 0.587, 0.114)) + color.a);
}

// Where the neighbourhood of a pixel changes sharply, blends it with its neighbours along the edge rather than across
// it, which softens stair-stepped edges as several samples a pixel would.
vec4 smoothed(ivec2 spot) {
    vec4 own = texelFetch(picture, spot, 0);
#ifdef SHARP
    // A block whose average stands out from the pixel has a neighbour that stands out by at least two thirds as
    // much; the nearest four, looked up without filtering, find nearly all of them at a fraction of the cost. The
    // pixels on edges are left to the pass that smooths, which the others then spare.
    ivec2 lowest = ivec2(inside.xy), highest = ivec2(inside.zw);
    float mine = edgeOf(own);
    float left = edgeOf(texelFetch(picture, max(spot - ivec2(1, 0), lowest), 0));
    float right = edgeOf(texelFetch(picture, min(spot + ivec2(1, 0), highest), 0));
    float below = edgeOf(texelFetch(picture, max(spot - ivec2(0, 1), lowest), 0));
    float above = edgeOf(texelFetch(picture, min(spot + ivec2(0, 1), highest), 0));
    vec4 apart = abs(vec4(left, right, below, above) - mine);
    if (max(max(apart.x, apart.y), max(apart.z, apart.w)) >= Faint * 2.0 / 3.0)
        discard;
    return own;
#else
    vec2 middle = (vec2(spot) + 0.5) * texel;
    vec2 aside = 0.5 * texel;
    // Each of these falls between four texels, so four looks see the three by three block around the pixel.
    float upLeft = edgeOf(at(middle + vec2(-aside.x, aside.y)));
    float upRight = edgeOf(at(middle + aside));
    float downLeft = edgeOf(at(middle - aside));
    float downRight = edgeOf(at(middle + vec2(aside.x, -aside.y)));
    float mine = edgeOf(own);
    float least = min(mine, min(min(upLeft, upRight), min(downLeft, downRight)));
    float most = max(mine, max(max(upLeft, upRight), max(downLeft, downRight)));
    if (most - least < Faint)
        return own;

    // The edge runs at right angles to the way in which the brightness changes.
    vec2 along = vec2((downLeft + downRight) - (upLeft + upRight), (upRight + downRight) - (upLeft + downLeft));
    float floorOf = max((upLeft + upRight + downLeft + downRight) * (0.25 / 8.0), 1.0 / 128.0);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + floorOf), -Reach, Reach) * texel;
    vec4 near = 0.5 * (at(middle - along / 6.0) + at(middle + along / 6.0));
    vec4 far = 0.5 * near + 0.25 * (at(middle - 0.5 * along) + at(middle + 0.5 * along));
    // Reaching too far crosses into something else, which then shows as brightness that the pixel's block lacks.
    float reached = edgeOf(far);
    return reached < least || reached > most ? near : far;
#endif
}

void main() {
    pixel = smoothed(ivec2(gl_FragCoord.xy - corner));
#ifdef BLURRED
    float fromMiddle = length((place - 0.5) / vec2(1.0, aspect));
    float outside = clamp((fromMiddle - clearRadius) / (0.25 * clearRadius + 1e-5), 0.0, 1.0);
    pixel = mix(pixel, texture(blurred, place), amount * outside);
#endif
    vec2 offCentre = place - 0.5;
    float whiteness = pixel.r * pixel.g * pixel.b; // sun, clouds and snow would only turn grey
    pixel.rgb *= 1.0 - vignette * (1.0 - whiteness) * dot(offCentre, offCentre) * vec3(1.0, 0.9, 0.65);
}
