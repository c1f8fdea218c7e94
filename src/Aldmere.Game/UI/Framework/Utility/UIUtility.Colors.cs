namespace Aldmere;

public static partial class UIUtility
{
    private const string OpaqueAlpha = "FF";

    /// <summary>Colours by their text in the full form "#RRGGBBAA". Kept for the whole run.</summary>
    private static readonly Dictionary<string, Color> hexColors = [];

    /// <summary>The colour of "RRGGBB" or "RRGGBBAA", with or without '#'; clear black for anything else.</summary>
    public static Color ToColor(string? hexCode)
    {
        if (FullForm(hexCode) is not { } key)
            return Color.Clear;

        if (hexColors.TryGetValue(key, out var cached))
            return cached;

        if (!Color.TryParse(key, out var color))
            return Color.Clear;

        hexColors[key] = color;
        return color;
    }

    private static string? FullForm(string? hexCode) =>
        (hexCode?.Length, hexCode?.StartsWith('#')) switch
        {
            (6, false) => "#" + hexCode + OpaqueAlpha,
            (7, true) => hexCode + OpaqueAlpha,
            (8, false) => "#" + hexCode,
            (9, true) => hexCode,
            _ => null,
        };
}
