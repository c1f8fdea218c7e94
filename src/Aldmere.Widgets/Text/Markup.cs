using System.Globalization;

namespace Aldmere.Widgets;

/// <summary>
/// The tags that label text may hold: <c>[RRGGBB]</c> and <c>[RRGGBBAA]</c> start a colour and <c>[-]</c> ends it,
/// <c>[s]</c>…<c>[/s]</c> strikes through, <c>[url=name]</c>…<c>[/url]</c> links. Any other bracket is text.
/// </summary>
public static class Markup
{
    /// <summary>An invisible character. Standing after a bracket, it keeps that bracket from starting a tag.</summary>
    internal const char Guard = '\u2060';

    /// <summary>Makes a text, such as one that a player typed, show exactly as it is inside marked-up text.</summary>
    public static string Escape(string text) => text.Replace("[", "[" + Guard, StringComparison.Ordinal);

    /// <summary>The text as it is shown, without its tags.</summary>
    public static string Strip(string text)
    {
        var styled = new StyledText();
        styled.Parse(text, readTags: true);
        return styled.Characters.ToString();
    }

    /// <summary>The six hexadecimal digits of a colour, without brackets.</summary>
    public static string EncodeColor(Color color) => $"{ToByte(color.R):X2}{ToByte(color.G):X2}{ToByte(color.B):X2}";

    internal static bool TryParseColor(ReadOnlySpan<char> digits, out Color color)
    {
        color = default;
        if (digits.Length is not (6 or 8))
            return false;

        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint rgba))
            return false;

        if (digits.Length == 6)
            rgba = (rgba << 8) | 0xFF;

        color = new Color(Channel(rgba >> 24), Channel(rgba >> 16), Channel(rgba >> 8), Channel(rgba));
        return true;
    }

    private static float Channel(uint bits) => (bits & 0xFF) / 255f;

    private static int ToByte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
