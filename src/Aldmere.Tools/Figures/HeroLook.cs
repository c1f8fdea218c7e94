namespace Aldmere.Tools;

/// <summary>
/// One look built from the pieces of the hero kit: a class, or a townsperson. It names a style for each slot and
/// the colours that the styles' parts are painted with.
/// </summary>
internal sealed class HeroLook(Recipe look, Recipe kit)
{
    public static readonly string[] WornSlots = ["Head", "Upper", "Pants", "Glove", "Boots"];
    public static readonly string[] Slots = ["Hair", "Face", .. WornSlots];

    private static readonly string[] Colours = ["primary", "secondary", "skin", "hair-colour"];

    public Recipe Recipe => look;

    /// <summary>The parts of the look's style of a slot.</summary>
    public IEnumerable<Recipe> PartsOf(string slot) => PartsOf(slot, look.Text(slot.ToLowerInvariant()));

    /// <summary>The parts of a style of a slot.</summary>
    public IEnumerable<Recipe> PartsOf(string slot, string style)
    {
        if (style == "none")
            return [];

        var piece = kit.Children.FirstOrDefault(piece =>
            piece.Kind == "Piece" && piece.Text("slot") == slot && piece.Text("style") == style
        );
        return piece?.Children ?? throw look.Error($"The kit has no {slot} '{style}'.");
    }

    /// <summary>The look's colours, and those that the gear's tier decides: plain cloth, then silver, then gold.</summary>
    public Palette PaletteOf(int tier)
    {
        var palette = new Palette()
            .With("eye", "#2b2340", Finish.Flat)
            .With("white", "#ffffff", Finish.Flat)
            .With("blush", "#f7a8a0", Finish.Flat)
            .With("mouth", "#9c3d3d", Finish.Flat)
            .With("cloth", "#efe4cf")
            .With("leather", "#8a5a34")
            .With("dark", "#3d3552")
            .With(
                "trim",
                tier switch
                {
                    <= 1 => look.Text("secondary"),
                    2 => "#d3dcea",
                    _ => "#f6c445",
                }
            )
            .With(
                "metal",
                tier switch
                {
                    <= 1 => "#98a2b6",
                    2 => "#d3dcea",
                    _ => "#eef3fa",
                }
            )
            .With("gem", tier >= 3 ? "#8ff6ff" : "#5b8fe0", tier >= 3 ? Finish.Glow : Finish.Toon);
        foreach (var colour in Colours)
            palette.With(colour.Replace("-colour", ""), look.Text(colour));

        // Bare gear is undyed.
        if (tier == 0)
            palette.With("primary", "#d9ccb4").With("secondary", "#b9a88c");

        return palette;
    }
}
