// All lighting happens here, once for each vertex. Positions are measured from the eye.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec4 finish; // gloss, glow, night glow, lamplight
layout(location = 4) in vec2 uv;

uniform mat4 model, normalMatrix, toClip, toShadow;
uniform vec4 ambientSky, ambientEquator, ambientGround, zenith, horizon;
uniform vec4 toKeyLight, keyLight, toFillLight, fillLight;
uniform vec4 fogPlane, tint, emission, textureMapping;
uniform vec4 shadowTexel; // lift in metres, size in the map
uniform vec4 shine; // least gloss, reflection, sharpness, highlight
uniform vec4 glow; // least light, least night glow, is it night
uniform vec4 blend; // is it opaque, does it cover what is behind

out vec4 sunlit; // colour, opacity
out vec4 shadeAndFog;
#ifdef SHADOWED
out vec3 shadowPlace;
#endif
#ifdef TEXTURED
out vec2 texturePlace;
#endif

// Makes daylight on level ground show a colour as it was painted.
const float LightGain = 0.92;
const vec3 Lamplight = vec3(1.0, 0.8, 0.38);

#ifdef LIT
vec3 skyIn(vec3 direction)
{
    vec3 above = mix(horizon.rgb, zenith.rgb, clamp(direction.y * 1.1, 0.0, 0.8));
    return mix(ambientGround.rgb, above, clamp(direction.y * 5.0 + 0.8, 0.0, 1.0));
}

void light(vec3 place, vec3 n, vec4 paint, out vec3 inSun, out vec3 inShade)
{
    vec3 ambient = mix(ambientEquator.rgb, n.y > 0.0 ? ambientSky.rgb : ambientGround.rgb, abs(n.y));
    ambient += fillLight.rgb * (LightGain * max(dot(n, toFillLight.xyz), 0.0));
    // Without this, the faces turned from the sun would all be one tone and the shape would be lost.
    float facing = dot(n, toKeyLight.xyz);
    ambient *= 1.0 + 0.22 * min(facing, 0.0);
    ambient = max(ambient, glow.x * 0.6);
    vec3 shade = sqrt(ambient);
    vec3 sun = sqrt(ambient + keyLight.rgb * (LightGain * max(facing, 0.0)));

    inShade = paint.rgb * shade;
    inSun = paint.rgb * sun;

#ifdef GLOSSY
    float gloss = max(finish.x, shine.x) * mix(1.0, paint.a, blend.x);
    vec3 view = normalize(place);
    vec3 mirrored = reflect(view, n);
    float grazing = 1.0 - abs(dot(view, n));
    float reflection = min(gloss * shine.y * (0.4 + 1.5 * grazing * grazing * grazing), 1.0);
    // Bright paint colours its reflection, which would otherwise wash it out; dark glass shows the sky as it is.
    float brightness = max(paint.r, max(paint.g, paint.b));
    vec3 sky = skyIn(mirrored) * reflection * mix(vec3(1.0), paint.rgb, 0.65 * brightness);
    float aim = max(dot(mirrored, toKeyLight.xyz), 0.0);
    float highlight = aim / (shine.z - shine.z * aim + aim);
    highlight *= highlight * gloss * shine.w * clamp(facing * 4.0, 0.0, 1.0);

    float body = 1.0 - 0.75 * reflection;
    inShade = inShade * body + sky;
    inSun = inSun * body + sky + keyLight.rgb * highlight;
#endif

    float glowing = max(finish.y, max(finish.z, glow.y) * glow.z);
    inShade = mix(inShade, paint.rgb, glowing);
    inSun = mix(inSun, paint.rgb * max(sun, 1.0), glowing);
    inShade = mix(inShade, Lamplight, finish.w * glow.z);
    inSun = mix(inSun, Lamplight, finish.w * glow.z);
}
#endif

void main()
{
    vec4 place = model * vec4(position, 1.0);
    vec4 paint = color * tint;
    vec3 inSun = paint.rgb;
    vec3 inShade = paint.rgb;
#ifdef LIT
    vec3 n = normalize(mat3(normalMatrix) * normal);
    light(place.xyz, n, paint, inSun, inShade);
#endif
#ifdef SHADOWED
    shadowPlace = (toShadow * vec4(place.xyz + n * shadowTexel.x, 1.0)).xyz;
#endif
#ifdef TEXTURED
    texturePlace = uv * textureMapping.xy + textureMapping.zw;
#endif
    sunlit = vec4(inSun + emission.rgb, max(paint.a, blend.x));
    shadeAndFog = vec4(inShade + emission.rgb, dot(place, fogPlane));
    gl_Position = toClip * place;
}
