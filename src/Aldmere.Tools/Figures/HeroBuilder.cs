namespace Aldmere.Tools;

/// <summary>
/// Builds each class from the hero kit: hair that carries the skeleton, a face, every worn piece in its tiers, and
/// the class's controllers. There is no body below the gear: what the hero wears is all there is of it.
/// </summary>
internal static class HeroBuilder
{
    private const string HeadSlot = "Head";
    private const string HairSlot = "Hair";

    /// <summary>
    /// What gear on the head is, for every class: a helm with its plume, as the bag draws it. The class's own headgear
    /// is what an empty head slot shows, and what its whole figure wears.
    /// </summary>
    private const string GearHeadStyle = "Helm";

    /// <summary>What an empty slot shows.</summary>
    private const int BareTier = 0;

    public static readonly int[] GearTiers = [BareTier, 1, 2, 3];

    public static void Write(HeroLook look, Skeleton skeleton, ClipBook clips, JobOutput output)
    {
        var hero = look.Recipe;
        var name = $"{hero.Text("class")}_{hero.Text("gender")}";
        output.WriteAsset($"Player/Hair/{name}_Hair_000.glb", Piece(look, skeleton, "Hair", 0));
        output.WriteAsset($"Player/Face/{name}_Face_000.glb", Piece(look, skeleton, "Face", 0));
        foreach (var slot in HeroLook.WornSlots)
        {
            foreach (var tier in GearTiers)
                output.WriteAsset($"Player/Armor/{name}_{slot}_{tier}.glb", Piece(look, skeleton, slot, tier));
        }

        var controller = GlbWriter.Write([skeleton.CopyTop()], clips.Write(skeleton));
        foreach (var path in ControllerPaths(hero.Text("class"), name))
            output.WriteAsset($"Animator/{path}.glb", controller);
    }

    /// <summary>
    /// Every name by which the game asks for a class's controller: in battle and in town, on the creation and
    /// preview screens, and in the opening; the game always ends the name with the weapon.
    /// </summary>
    private static IEnumerable<string> ControllerPaths(string heroClass, string name)
    {
        string[] stems = [$"{heroClass}/{name}", $"Preview/Preview_{heroClass}", $"Opening/Opening_{heroClass}"];
        return stems.SelectMany(stem => new[] { $"{stem}_Weapon_A", $"{stem}_Town_Weapon_A" });
    }

    /// <summary>
    /// One piece as the game loads it: the skeleton's bones and a mesh skinned to them. The game hides the hair
    /// while a head piece is worn, and a slot is never empty, so each head piece carries the hair under it.
    /// </summary>
    /// <param name="repaint">Changes the look's colours for this piece, as a test set does.</param>
    public static byte[] Piece(
        HeroLook look,
        Skeleton skeleton,
        string slot,
        int tier,
        Func<Palette, Palette>? repaint = null
    )
    {
        repaint ??= palette => palette;
        var mesh = new MeshDraft($"{slot}Mesh");
        var parts = slot == HeadSlot && tier > BareTier ? look.PartsOf(slot, GearHeadStyle) : look.PartsOf(slot);
        PartList.AddAll(mesh, parts, skeleton, repaint(look.PaletteOf(tier)), tier);
        if (slot == HeadSlot)
            PartList.AddAll(mesh, look.PartsOf(HairSlot), skeleton, repaint(look.PaletteOf(0)), tier);
        var top = skeleton.CopyTop();
        var holder = new NodeDraft(mesh.Name) { Mesh = mesh, Bones = [.. top.All()] };
        return GlbWriter.Write([top, holder], []);
    }

    /// <summary>An outfit: every worn piece of the look in one mesh, skinned like a piece, in the colours of the first tier.</summary>
    public static byte[] Outfit(HeroLook look, Skeleton skeleton)
    {
        const int OutfitTier = 1;
        var mesh = new MeshDraft("OutfitMesh");
        foreach (var slot in HeroLook.WornSlots)
            PartList.AddAll(mesh, look.PartsOf(slot), skeleton, look.PaletteOf(OutfitTier), OutfitTier);

        var top = skeleton.CopyTop();
        var holder = new NodeDraft(mesh.Name) { Mesh = mesh, Bones = [.. top.All()] };
        return GlbWriter.Write([top, holder], []);
    }

    /// <summary>
    /// The whole figure in one file, gear of one tier and weapons in hand, with its clips: what a preview or a
    /// townsperson shows.
    /// </summary>
    /// <param name="simplerShare">How much of its round shapes the simpler mesh keeps.</param>
    public static byte[] Whole(
        HeroLook look,
        Skeleton skeleton,
        ClipBook clips,
        int tier,
        Recipe? weapon,
        float simplerShare = PartList.SimplerShare
    )
    {
        var mesh = new MeshDraft("FigureMesh");
        foreach (var slot in HeroLook.Slots)
            PartList.AddAll(
                mesh,
                look.PartsOf(slot),
                skeleton,
                look.PaletteOf(slot is "Hair" or "Face" ? 0 : tier),
                tier,
                simplerShare
            );

        var top = skeleton.CopyTop();
        var holder = new NodeDraft(mesh.Name) { Mesh = mesh, Bones = [.. top.All()] };
        foreach (var (hand, suffix) in weapon is null ? [] : WeaponBuilder.HandsOf(weapon))
        {
            var point = top.Find(suffix == "" ? "FX_Weapon_Right" : "FX_Weapon_Left")!;
            point.Attach(WeaponBuilder.Build(hand, $"Weapon{suffix}", Math.Max(tier, 1)));
        }

        return GlbWriter.Write([top, holder], clips.Write(skeleton));
    }

    public static int TriangleCount(HeroLook look, Skeleton skeleton, int tier)
    {
        var mesh = new MeshDraft("Count");
        foreach (var slot in HeroLook.Slots)
            PartList.AddAll(mesh, look.PartsOf(slot), skeleton, look.PaletteOf(tier), tier);

        return mesh.TriangleCount;
    }
}
