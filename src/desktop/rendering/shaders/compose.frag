#ifdef SAMPLES
uniform sampler2DMS picture;
#else
uniform sampler2D picture;
#endif
uniform vec2 corner;
uniform float vignette;

in vec2 place;
out vec4 pixel;

#ifdef BLURRED
uniform sampler2D blurred;
uniform float amount, clearRadius, aspect;
#endif

void main() {
    ivec2 at = ivec2(gl_FragCoord.xy - corner);
#ifdef SAMPLES
    // Averaging the samples here is what a copy to one sample a pixel would do, without the copy.
    pixel = vec4(0.0);
    for (int i = 0; i < SAMPLES; i++)
        pixel += texelFetch(picture, at, i);
    pixel /= float(SAMPLES);
#else
    pixel = texelFetch(picture, at, 0);
#endif
#ifdef BLURRED
    float fromMiddle = length((place - 0.5) / vec2(1.0, aspect));
    float outside = clamp((fromMiddle - clearRadius) / (0.25 * clearRadius + 1e-5), 0.0, 1.0);
    pixel = mix(pixel, texture(blurred, place), amount * outside);
#endif
    vec2 offCentre = place - 0.5;
    float whiteness = pixel.r * pixel.g * pixel.b; // sun, clouds and snow would only turn grey
    pixel.rgb *= 1.0 - vignette * (1.0 - whiteness) * dot(offCentre, offCentre) * vec3(1.0, 0.9, 0.65);
}
