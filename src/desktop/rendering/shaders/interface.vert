layout(location = 0) in vec2 position;
layout(location = 1) in vec2 vertexUv;
layout(location = 2) in vec2 vertexEdge;
layout(location = 3) in vec4 vertexColor;

uniform vec4 screenSize;

noperspective out vec2 uv;
noperspective out vec4 color;
flat out vec2 edge;

void main()
{
    uv = vertexUv;
    color = vertexColor;
    edge = vertexEdge;
    gl_Position = vec4(position / screenSize.xy * 2.0 - 1.0, 0.0, 1.0);
}
