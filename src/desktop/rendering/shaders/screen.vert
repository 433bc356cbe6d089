// One triangle that covers the viewport, or with PARTS the rectangles given in pixels of it; with FAR at the greatest
// depth.

out vec2 place;

#ifdef PARTS
layout(location = 0) in vec2 corner;
uniform vec2 frameSize;
#endif

void main() {
#ifdef PARTS
    place = corner / frameSize;
#else
    place = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
#endif
#ifdef FAR
    gl_Position = vec4(place * 2.0 - 1.0, 1.0, 1.0);
#else
    gl_Position = vec4(place * 2.0 - 1.0, 0.0, 1.0);
#endif
}
