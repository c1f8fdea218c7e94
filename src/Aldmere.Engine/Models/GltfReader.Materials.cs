/*
 * Turns glTF materials into engine materials. MaterialOf goes through Once, so primitives with the
 * same source share one material, and materials with the same image share one decoded texture.
 * ReadMaterial chooses the shader, then sets the texture, cutoff and outline, and applies the
 * extras last so that they can replace those values.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using SharpGLTF.Schema2;
using GltfMaterial = SharpGLTF.Schema2.Material;

namespace Aldmere.Engine;

public sealed partial class GltfReader
{
    private readonly Dictionary<GltfMaterial, Material> materials = [];
    private readonly Dictionary<Image, Texture2D> textures = [];
    /// <summary>
    /// Shared by the primitives that name no material.
    /// </summary>
    private readonly Material plain = new(Shader.Toon);

    private static MaterialChannel? BaseColorOf(GltfMaterial? material) =>
        material?.FindChannel("BaseColor") ?? material?.FindChannel("Diffuse");

    /// <summary>
    /// A material's extras may name its <c>shader</c> and give numbers and colours for its properties.
    /// </summary>
    private static void ApplyExtras(Material material, JsonObject extras)
    {
        // A key other than "shader" counts only if it starts with an underscore: a number sets a
        // float, and anything else is read as a colour.
        foreach (var (name, value) in extras)
        {
            if (name == "shader")
                material.Shader = Shader.Parse((string)value!);
            else if (name.StartsWith('_') && value?.GetValueKind() == JsonValueKind.Number)
                material.SetFloat(name, float.Parse(value.ToJsonString()));
            else if (name.StartsWith('_'))
                material.SetColor(name, Color.Parse((string)value!));
        }
    }

    private Material MaterialOf(GltfMaterial? source) => source is null ? plain : Once(materials, source, ReadMaterial);

    private Material ReadMaterial(GltfMaterial source)
    {
        // Only blending asks for a transparent shader. A masked material falls under false here
        // and gets its cutoff below.
        var shader = (source.Unlit, source.Alpha == AlphaMode.BLEND) switch
        {
            (true, true) => Shader.UnlitTransparent,
            (true, false) => Shader.Unlit,
            (false, true) => Shader.Translucent,
            (false, false) => Shader.Toon,
        };
        var material = new Material(shader) { Name = source.Name ?? shader.Name };
        if (BaseColorOf(source)?.Texture is { PrimaryImage: { } image } texture)
        {
            material.MainTexture = Once(
                textures,
                image,
                picture => Texture2D.Decode(picture.Content.Content.Span, picture.Name ?? "A texture")
            );
            // Without a sampler the left side is null, which differs from clamping, so the texture
            // repeats as glTF has it by default.
            material.MainTexture.Repeats = texture.Sampler?.WrapS != TextureWrapMode.CLAMP_TO_EDGE;
        }

        if (source.Alpha == AlphaMode.MASK)
            material.SetFloat(ShaderProperty.Cutoff, source.AlphaCutoff);

        // An outline follows the triangles, and would show through whatever is cut out or clear.
        if (source.Alpha != AlphaMode.OPAQUE)
            material.SetFloat(ShaderProperty.Outline, 0);

        if (source.Extras is JsonObject extras)
            ApplyExtras(material, extras);

        return material;
    }
}
