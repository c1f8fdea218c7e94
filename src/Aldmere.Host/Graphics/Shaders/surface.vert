// Every surface goes through this pair of sources; the macros of GpuProgram choose the parts that it needs.
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec2 aUv;
layout(location = 3) in vec4 aColor;
layout(location = 4) in vec4 aBones;
layout(location = 5) in vec4 aWeights;
layout(location = 6) in vec3 aOutlineNormal;
layout(location = 7) in vec2 aLightmapUv;

uniform mat4 uModelView;
uniform mat4 uProjection;
uniform vec4 uColor;
uniform vec4 uPlacement; // tiling, offset
uniform vec4 uHull;      // thickness in the model's units, least and most in half-heights of the view, aspect
uniform vec4 uFog;       // scale and offset of the distance, exponent
uniform vec4 uLightmapPlacement; // scale, offset

#ifdef SKINNED
// Each bone already followed by the step from the world into the view.
layout(std140) uniform Bones { mat4 uBones[MAX_BONES]; };
#endif

#ifndef FLAT
out vec4 vColor;
#endif
out vec2 vUv;
#ifdef LIGHTMAPPED
out vec2 vLightmapUv;
#endif
out vec3 vLocal;
out float vLight;
out float vFacing;
out float vFog;

// The light travels with the camera, above its left shoulder, so that a figure reads well from every side.
const vec3 TO_LIGHT = vec3(-0.46, 0.54, -0.70);

// A silhouette shows only behind things this much nearer, and not behind grass or the figure's own weapon.
const float PHANTOM_GAP = 0.8;

void main()
{
#if defined(ONEBONE)
    mat4 toView = uBones[int(aBones.x)];
#elif defined(SKINNED)
    ivec4 bones = ivec4(aBones);
    mat4 toView = uBones[bones.x] * aWeights.x + uBones[bones.y] * aWeights.y;
    if (aWeights.z + aWeights.w > 0.0)
        toView += uBones[bones.z] * aWeights.z + uBones[bones.w] * aWeights.w;
#else
    mat4 toView = uModelView;
#endif

    vec4 seen = toView * vec4(aPosition, 1.0);
#ifdef PHANTOM
    seen.xyz -= normalize(seen.xyz) * PHANTOM_GAP;
#endif
    gl_Position = uProjection * seen;

#ifdef COVER
    gl_Position = vec4(aPosition.xy * 2.0, 0.0, 1.0);
#endif

#ifdef HULL
    vec3 outward = mat3(toView) * aOutlineNormal;
    float scale = length(outward) + 1e-12;
    float width = clamp(uHull.x * scale * uProjection[1][1] / gl_Position.w, uHull.y, uHull.z);
    vec2 across = outward.xy / max(length(outward.xy), 0.3 * scale);
    gl_Position.xy += across * vec2(1.0 / uHull.w, 1.0) * width * gl_Position.w;
#endif

#ifdef LIT
    vec3 normal = normalize(mat3(toView) * aNormal);
    vLight = dot(normal, TO_LIGHT);
    vFacing = -normal.z;
#endif

#ifndef FLAT
    vColor = aColor * uColor;
#endif
    vUv = aUv * uPlacement.xy + uPlacement.zw;
#ifdef LIGHTMAPPED
    vLightmapUv = aLightmapUv * uLightmapPlacement.xy + uLightmapPlacement.zw;
#endif
    vLocal = aPosition;
    vFog = seen.z * uFog.x + uFog.y;
}
