using SkiaSharp;

namespace Aldmere.Widgets;

/// <summary>Chooses, character by character, the installed font that draws a family at one weight.</summary>
internal sealed class FontChain
{
    /// <summary>
    /// Tried in order when the wanted family is not installed; the later ones ship with Windows and macOS.
    /// </summary>
    private static readonly string[] Substitutes = [Font.DefaultFamily, "Segoe UI", "Helvetica Neue", "DejaVu Sans"];

    /// <summary>Preferred to the system's own choice, because they match the default family.</summary>
    private static readonly string[] Companions =
    [
        Font.DefaultFamily,
        "Noto Sans Thai",
        "Noto Sans CJK SC",
        "Noto Sans Symbols",
        "Noto Sans Symbols2",
    ];

    private static readonly Dictionary<(string Family, bool Bold), FontChain> Chains = [];

    private readonly Dictionary<int, Typeface> choices = [];
    private readonly SKFontStyle style;
    private readonly Typeface primary;
    private Typeface[]? companions;

    private FontChain(string family, bool bold)
    {
        style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        primary = Installed([family, .. Substitutes]).FirstOrDefault() ?? Typeface.Of(SKTypeface.Default);
    }

    public static FontChain Of(string family, bool bold)
    {
        if (!Chains.TryGetValue((family, bold), out FontChain? chain))
            Chains[(family, bold)] = chain = new FontChain(family, bold);

        return chain;
    }

    /// <summary>The font for a character; the primary one, which shows a box, when no installed font has it.</summary>
    public Typeface For(int codePoint)
    {
        if (!choices.TryGetValue(codePoint, out Typeface? typeface))
            choices[codePoint] = typeface = Choose(codePoint);

        return typeface;
    }

    private Typeface Choose(int codePoint)
    {
        if (codePoint < ' ' || primary.Covers(codePoint))
            return primary;

        companions ??= [.. Installed(Companions)];
        foreach (Typeface companion in companions)
        {
            if (companion.Covers(codePoint))
                return companion;
        }

        SKTypeface? any = SKFontManager.Default.MatchCharacter(Font.DefaultFamily, style, null, codePoint);
        return any is null ? primary : Typeface.Of(any);
    }

    private IEnumerable<Typeface> Installed(string[] families) =>
        families
            .Select(family => SKFontManager.Default.MatchFamily(family, style))
            .OfType<SKTypeface>()
            .Select(Typeface.Of);
}
