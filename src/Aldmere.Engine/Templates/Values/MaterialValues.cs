/*
 * Picks the setter for a shader property from the first character of the text, or else from how
 * many numbers it holds. A name without a leading underscore is declined with false, while an
 * underscored name the shader lacks throws.
 */
namespace Aldmere.Engine;

/// <summary>
/// Sets the shader properties of a material (<c>_Color</c>, <c>_MainTex</c>), whose type shows in the value.
/// </summary>
internal static class MaterialValues
{
    public static bool TrySet(Material material, string name, string text, ValueReader reader)
    {
        if (!name.StartsWith('_'))
            return false;

        if (!material.HasProperty(name))
            throw new TemplateException($"the shader '{material.Shader.Name}' has no property '{name}'");

        // "0.5" sets a float and "1 0 0 1" a vector.
        if (text.StartsWith('#'))
            material.SetColor(name, (Color)reader.Read(text, typeof(Color))!);
        else if (text is [var first, ..] && char.IsLetter(first))
            material.SetTexture(name, (Texture2D?)reader.Read(text, typeof(Texture2D)));
        else if (Arithmetic.Numbers(text) is [var number])
            material.SetFloat(name, number);
        else
            material.SetVector(name, new Vector4(ValueReader.ReadVector(text, 4)));

        return true;
    }
}
