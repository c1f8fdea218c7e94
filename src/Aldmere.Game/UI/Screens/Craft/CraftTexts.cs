using System.Globalization;

namespace Aldmere;

/// <summary>The crafting screens' texts that take numbers or names.</summary>
public static class CraftTexts
{
    public static string Format(int text, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, text.ToText(), values);
}
