// Textures and the result have their colour multiplied by their alpha, so one blend mode serves everything.
#ifdef FLAT
uniform vec4 uColor;
#else
in vec4 vColor;
#endif
in vec2 vUv;
#ifdef LIGHTMAPPED
in vec2 vLightmapUv;
uniform sampler2D uLightmap;
#endif
in vec3 vLocal;
in float vLight;
in float vFacing;
in float vFog;

uniform sampler2D uMainTexture;
uniform sampler2D uMaskTexture;
uniform vec4 uLight;
uniform vec4 uRim;
uniform vec4 uCut;           // alpha cut-off, share dissolved
uniform vec4 uFog;
uniform vec4 uFogColor;
uniform vec4 uClipRect;
uniform vec4 uClipSharpness;
uniform vec4 uMaskPlacement;
uniform vec4 uTone;          // grey, bright
uniform vec4 uHorizon;
uniform vec4 uBlurStep;

out vec4 result;

const vec3 SHADE = vec3(0.80, 0.72, 0.78);
const float SHADE_EDGE = 0.14;
const float SHADE_SHARPNESS = 24.0;
const vec3 LUMA = vec3(0.299, 0.587, 0.114);
// A hovered picture lights up in proportion to its own colour, so that its dark outline stays dark.
const float BRIGHTENING = 0.22;
const vec3 EMBER = vec3(1.0, 0.72, 0.3);
const float EMBER_WIDTH = 0.07;
// Baked light is kept at half its value, so that a picture can hold light brighter than that of open ground.
const float LIGHTMAP_RANGE = 2.0;

// Blotches from 0 to 1 that stay on the model as it moves.
float blotches(vec3 place)
{
    vec3 wave = sin(place * 13.0 + 1.7 * sin(place.yzx * 19.0));
    return 0.5 + (wave.x + wave.y + wave.z) / 6.1;
}

void main()
{
    // One colour is the same everywhere, so it is not carried from the vertices.
#ifdef FLAT
    vec4 tint = uColor;
#else
    vec4 tint = vColor;
#endif
    vec4 color = vec4(tint.rgb * tint.a, tint.a);

#ifdef SKY
    color = mix(uHorizon, color, smoothstep(0.0, 0.5, vLocal.y));
#endif

#ifdef BLUR
    color = (texture(uMainTexture, vUv + uBlurStep.xy) + texture(uMainTexture, vUv - uBlurStep.xy)
           + texture(uMainTexture, vUv + uBlurStep.zw) + texture(uMainTexture, vUv - uBlurStep.zw)) * 0.25;
#endif

#ifdef TEXTURED
    vec4 texel = texture(uMainTexture, vUv);
#ifdef CUTOUT
    if (texel.a < uCut.x)
        discard;
    texel /= texel.a;
#endif
    color *= texel;
#endif

#if defined(LIGHTMAPPED)
    color.rgb *= texture(uLightmap, vLightmapUv).rgb * LIGHTMAP_RANGE * uLight.rgb;
#elif defined(LIT)
    color.rgb *= mix(SHADE, vec3(1.0), clamp((vLight - SHADE_EDGE) * SHADE_SHARPNESS, 0.0, 1.0)) * uLight.rgb;
#endif

#ifdef RIM
    color.rgb += uRim.rgb * color.a * (1.0 - 0.7 * clamp(vFacing, 0.0, 1.0));
#endif

#ifdef DISSOLVE
    float left = blotches(vLocal) - uCut.y;
    if (left < 0.0)
        discard;
    color.rgb = mix(EMBER * color.a, color.rgb, step(EMBER_WIDTH, left));
#endif

#ifdef TONED
    color.rgb = mix(color.rgb, vec3(dot(color.rgb, LUMA)), uTone.x);
    color.rgb = min(color.rgb * (1.0 + uTone.y * BRIGHTENING), vec3(color.a));
#endif

#ifdef CLIPPED
    vec2 inside = min(vLocal.xy - uClipRect.xy, uClipRect.zw - vLocal.xy) * uClipSharpness.xy;
    color *= clamp(min(inside.x, inside.y), 0.0, 1.0);
#endif

#ifdef MASKED
    color *= texture(uMaskTexture, vLocal.xy * uMaskPlacement.xy + uMaskPlacement.zw).a;
#endif

#ifdef ADDITIVE
    color.a = 0.0;
#endif

#ifdef LINEARFOG
    color.rgb = mix(color.rgb, uFogColor.rgb * color.a, clamp(vFog, 0.0, 1.0));
#endif
#ifdef EXPONENTIALFOG
    color.rgb = mix(uFogColor.rgb * color.a, color.rgb, exp(-pow(max(vFog, 1e-6), uFog.z)));
#endif

    result = color;
}
