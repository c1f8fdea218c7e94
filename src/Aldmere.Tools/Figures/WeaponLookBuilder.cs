namespace Aldmere.Tools;

/// <summary>
/// Builds the weapon looks of <c>figures/weapon-costumes.xml</c>: each look gives every weapon of
/// <c>figures/weapons.xml</c> a model of its own, <c>Weapon/Costume_Look_Weapon</c> (and its <c>_L</c> twin). A
/// weapon that the look draws anew takes the look's own shapes; any other keeps its shape, with all the trimmings of
/// the highest tier, in the look's colours.
/// </summary>
internal static class WeaponLookBuilder
{
    /// <summary>The tier whose trimmings a look's weapons carry.</summary>
    private const int Tier = 3;

    public static string FileName(string look, string weapon) => $"Costume_{look}_{weapon}";

    public static void WriteAll(Recipe looks, Recipe weapons, JobOutput output)
    {
        foreach (var look in looks.Children)
        {
            var name = look.Text("name");
            var palette = PaletteOf(look);
            foreach (var weapon in weapons.Children)
            {
                var weaponName = weapon.Text("name");
                var drawn = look.Children.FirstOrDefault(own => own.Text("name") == weaponName) ?? weapon;
                var hands = WeaponBuilder.HandsOf(drawn).ToList();
                if (hands.Count != WeaponBuilder.HandsOf(weapon).Count())
                    throw drawn.Error($"The look's {weaponName} needs the same hands as the weapon.");

                foreach (var (hand, suffix) in hands)
                {
                    var file = FileName(name, weaponName) + suffix;
                    output.WriteAsset(
                        $"{WeaponBuilder.Folder}/{file}.glb",
                        WeaponBuilder.Model(hand, file, Tier, palette)
                    );
                }
            }

            look.RefuseUnreadAttributes();
        }
    }

    /// <summary>The look's colours for every name that a weapon paints with; those that <c>glow</c> names shine.</summary>
    private static Palette PaletteOf(Recipe look)
    {
        var glowing = look.Text("glow", "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var palette = new Palette();
        foreach (var paint in WeaponBuilder.PaintNames)
            palette.With(paint, look.Text(paint), glowing.Contains(paint) ? Finish.Glow : Finish.Toon);

        return palette;
    }
}
