// Each sample falls between four texels, so four of them weigh sixteen.

uniform sampler2D picture;
uniform vec2 reach;

in vec2 place;
out vec4 pixel;

void main() {
    vec2 across = vec2(reach.x, -reach.y);
    pixel = 0.25 * (
        texture(picture, place + reach) + texture(picture, place - reach)
        + texture(picture, place + across) + texture(picture, place - across));
}
