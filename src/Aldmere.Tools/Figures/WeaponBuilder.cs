namespace Aldmere.Tools;

/// <summary>
/// Builds rigid weapons in tiers from <c>figures/weapons.xml</c>. A weapon held in both hands is two files, the second
/// named as the first with <c>_L</c>; each carries <c>Fx_Weapon_Card</c> where a card's glow sits.
/// </summary>
internal static class WeaponBuilder
{
    public const string Folder = "Weapon";
    public const string LeftSuffix = "_L";
    private const string CardNode = "Fx_Weapon_Card";
    private const string GripBone = "Grip";

    /// <summary>The game outlines the rigid models whose node is named so, as weapons.</summary>
    private const string OutlinedPrefix = "WEAPON_";

    public static readonly int[] Tiers = [1, 2, 3];

    /// <summary>The colours that a weapon's parts are painted in, by name.</summary>
    public static readonly string[] PaintNames = ["metal", "trim", "grip", "wood", "paper", "dark", "primary", "gem"];

    public static string FileName(string weapon, int tier) => $"{weapon}_{tier}";

    /// <summary>The weapon's hands: the right one always, the left one when the recipe gives it.</summary>
    public static IEnumerable<(Recipe Hand, string Suffix)> HandsOf(Recipe weapon) =>
        weapon
            .Children.Where(hand => hand.Kind is "Right" or "Left")
            .Select(hand => (hand, hand.Kind == "Left" ? LeftSuffix : ""));

    /// <summary>The node of one hand's model, turned as the hand holds it.</summary>
    public static NodeDraft Build(Recipe hand, string name, int tier) => Build(hand, name, tier, PaletteOf(tier));

    /// <summary>The same in colours of another palette, as a weapon look paints it.</summary>
    public static NodeDraft Build(Recipe hand, string name, int tier, Palette palette)
    {
        var mesh = new MeshDraft(name);
        PartList.AddAll(mesh, hand.Children, Skeleton.Single(GripBone), palette, tier);
        var node = new NodeDraft(name) { Mesh = mesh, Rotation = hand.Degrees("hold") };
        node.Add(CardNode, hand.Vector("card", "0 0.4 0"));
        return node;
    }

    /// <summary>One hand's model as a file of its own, named so that the game outlines it.</summary>
    public static byte[] Model(Recipe hand, string file, int tier) =>
        GlbWriter.Write([Build(hand, OutlinedPrefix + file, tier)], []);

    public static byte[] Model(Recipe hand, string file, int tier, Palette palette) =>
        GlbWriter.Write([Build(hand, OutlinedPrefix + file, tier, palette)], []);

    public static Recipe Find(Recipe weapons, string name) =>
        weapons.Children.FirstOrDefault(weapon => weapon.Text("name") == name)
        ?? throw weapons.Error($"There is no weapon '{name}'.");

    public static void WriteAll(Recipe weapons, JobOutput output)
    {
        foreach (var weapon in weapons.Children)
        {
            var name = weapon.Text("name");
            foreach (var tier in Tiers)
            {
                foreach (var (hand, suffix) in HandsOf(weapon))
                {
                    var file = FileName(name, tier) + suffix;
                    output.WriteAsset($"{Folder}/{file}.glb", Model(hand, file, tier));
                }
            }
        }
    }

    /// <summary>Iron, then steel with silver, then gold with a shining gem.</summary>
    public static Palette PaletteOf(int tier) =>
        new Palette()
            .With(
                "metal",
                tier switch
                {
                    <= 1 => "#9aa4b8",
                    2 => "#d2dbe8",
                    _ => "#ffd35a",
                }
            )
            .With(
                "trim",
                tier switch
                {
                    <= 1 => "#8a5a34",
                    2 => "#b8c4d6",
                    _ => "#f3a93a",
                }
            )
            .With("grip", "#6b4428")
            .With(
                "wood",
                tier switch
                {
                    <= 1 => "#9b6a3c",
                    2 => "#7a4a8c",
                    _ => "#4b3a8a",
                }
            )
            .With("paper", "#f4ead2")
            .With("dark", "#3a3350")
            .With("primary", "#d8453a")
            .With(
                "gem",
                tier switch
                {
                    <= 1 => "#6a9fe0",
                    2 => "#7ee0ff",
                    _ => "#9ffcff",
                },
                tier >= 2 ? Finish.Glow : Finish.Toon
            );
}
