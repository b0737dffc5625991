// Kept tiny for the software rasteriser. The colour goes out multiplied by its opacity.
in vec4 sunlit;
in vec4 shadeAndFog;

uniform vec4 horizon, blend;

out vec4 result;

#ifdef TEXTURED
in vec2 texturePlace;
uniform sampler2D picture;
#endif

#ifdef SHADOWED
in vec3 shadowPlace;
uniform sampler2DShadow shadowMap;
uniform vec4 shadowTexel;

float shadow()
{
#ifdef SOFTSHADOWS
    vec3 along = vec3(0.9, 0.4, 0.0) * shadowTexel.y;
    vec3 across = vec3(-along.y, along.x, 0.0);
    float lit = 0.25 * (texture(shadowMap, shadowPlace + along) + texture(shadowMap, shadowPlace - along)
        + texture(shadowMap, shadowPlace + across) + texture(shadowMap, shadowPlace - across));
#else
    float lit = texture(shadowMap, shadowPlace);
#endif
    vec2 fromMiddle = shadowPlace.xy - 0.5;
    return (1.0 - lit) * clamp(2.5 - 10.0 * dot(fromMiddle, fromMiddle), 0.0, 1.0);
}
#endif

void main()
{
    vec4 color = sunlit;
#ifdef SHADOWED
    color.rgb = mix(color.rgb, shadeAndFog.rgb, shadow());
#endif
#ifdef TEXTURED
    color *= texture(picture, texturePlace);
    color.a = max(color.a, blend.x);
#endif
#ifndef BACKDROP
    color.rgb = mix(color.rgb, horizon.rgb * blend.y, clamp(shadeAndFog.w, 0.0, 1.0));
#endif
    result = vec4(color.rgb, blend.y) * color.a;
}
