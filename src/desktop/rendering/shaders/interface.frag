noperspective in vec2 uv;
noperspective in vec4 color;
flat in vec2 edge;

uniform sampler2D picture;

out vec4 pixel;

void main()
{
    pixel = color;
#if defined(PICTURE)
    pixel *= texture(picture, uv);
#elif defined(FIELD)
    pixel.a *= clamp(texture(picture, uv).a * edge.x + edge.y, 0.0, 1.0);
#endif
    pixel.rgb *= pixel.a;
}
