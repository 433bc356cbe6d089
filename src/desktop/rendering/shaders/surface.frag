// Colours leave with their alpha multiplied in, so that adding light is blending with an alpha of 0.

uniform vec2 covering; // the least alpha, and how much of the alpha hides what is behind

in vec4 sunny;
out vec4 pixel;

#ifdef SHADOWED
uniform sampler2DShadow shadowMap;
uniform vec2 shadowStep;
in vec3 shaded, shadowPlace;

// Each look-up already blends four texels; two of them give a soft edge, and more cost a software renderer dearly.
// Where a texel is small on the screen one is as soft.
float sunShare() {
#ifdef ONE_LOOKUP
    return textureLod(shadowMap, shadowPlace, 0.0);
#else
    vec3 across = vec3(shadowStep, 0.0);
    return 0.5 * (textureLod(shadowMap, shadowPlace + across, 0.0) + textureLod(shadowMap, shadowPlace - across, 0.0));
#endif
}
#endif

#ifdef TEXTURED
uniform sampler2D picture;
uniform vec4 clipArea;
uniform vec2 hazeRange; // where it starts, and 1 over the distance at which it takes half
in vec4 texturePlace;
in vec4 haze; // its colour, and the distance from the eye
#endif

void main() {
    vec3 color = sunny.rgb;
    float alpha = sunny.a;
    float pictured = 1.0;
#ifdef SHADOWED
    color = mix(shaded, color, sunShare());
#endif
#ifdef TEXTURED
    if (any(greaterThan(abs(texturePlace.zw - clipArea.xy) * 2.0, clipArea.zw)))
        discard;
    vec4 texel = texture(picture, texturePlace.xy);
    color *= texel.rgb;
    pictured = texel.a;
    float depth = max(haze.w - hazeRange.x, 0.0) * hazeRange.y;
    color = mix(color, haze.rgb * pictured * covering.y, depth / (1.0 + depth));
#endif
    alpha = max(alpha, covering.x);
    pixel = vec4(color * alpha, max(alpha * pictured, covering.x) * covering.y);
}
