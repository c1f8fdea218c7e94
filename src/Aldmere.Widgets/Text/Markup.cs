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
}
