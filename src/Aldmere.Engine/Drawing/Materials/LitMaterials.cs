using System.Runtime.InteropServices;

namespace Aldmere.Engine;

/// <summary>
/// The copies of materials that draw with a picture of baked light: one for each material, picture and place in it,
/// kept so that the pieces of scenery that share them still draw together, and made again once their material changes.
/// </summary>
internal static class LitMaterials
{
    private static readonly Dictionary<(Material, Texture2D, Vector4), (Material Lit, int Version)> Made = [];

    /// <summary>The material as a renderer with that lightmap index and scale and offset draws it.</summary>
    public static Material Of(Material material, int lightmapIndex, Vector4 scaleOffset)
    {
        if (lightmapIndex < 0 || LightmapSettings.ColorOf(lightmapIndex) is not { } lightmap)
            return material;

        ref var made = ref CollectionsMarshal.GetValueRefOrAddDefault(
            Made,
            (material, lightmap, scaleOffset),
            out var exists
        );
        if (exists && made.Version == material.Version)
            return made.Lit;

        var lit = new Material(material) { Name = material.Name };
        lit.SetTexture(ShaderProperty.Lightmap, lightmap);
        lit.SetVector(ShaderProperty.LightmapPlacement, scaleOffset);
        made = (lit, material.Version);
        return lit;
    }

    /// <summary>Lets go of the copies, when the pictures of baked light change.</summary>
    public static void Forget() => Made.Clear();
}
