uniform sampler2D picture;
uniform vec2 corner;
uniform float vignette;

in vec2 place;
out vec4 pixel;

#ifdef BLURRED
uniform sampler2D blurred;
uniform float amount, clearRadius, aspect;
#endif

void main() {
    pixel = texelFetch(picture, ivec2(gl_FragCoord.xy - corner), 0);
#ifdef BLURRED
    float fromMiddle = length((place - 0.5) / vec2(1.0, aspect));
    float outside = clamp((fromMiddle - clearRadius) / (0.25 * clearRadius + 1e-5), 0.0, 1.0);
    pixel = mix(pixel, texture(blurred, place), amount * outside);
#endif
    vec2 offCentre = place - 0.5;
    float whiteness = pixel.r * pixel.g * pixel.b; // sun, clouds and snow would only turn grey
    pixel.rgb *= 1.0 - vignette * (1.0 - whiteness) * dot(offCentre, offCentre) * vec3(1.0, 0.9, 0.65);
}
