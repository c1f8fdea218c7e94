namespace Aldmere.Tools;

/// <summary>
/// Builds the two sets of parts that the cartoon harness scene dresses its two heroes in, from
/// <c>figures/cartoon.xml</c>: the class's own hair, face and first gear under the names that the scene asks for, and
/// the test set, the same kit in a look of the recipe's own, each piece named with the test folder and ending.
/// </summary>
internal static class CartoonBuilder
{
    private const string PlayerFolder = "Player";
    private const string TestFolder = "CartoonTest";
    private const string TestEnding = "_Test";

    /// <summary>The kit's slots as the scene names them, and the tier each is worn in: hair and face have none.</summary>
    private static readonly (string Slot, string Name, int Tier)[] Parts =
    [
        ("Face", "Face", 0),
        ("Hair", "Hair", 0),
        ("Upper", "Chest", 1),
        ("Pants", "Leg", 1),
        ("Glove", "Hand", 1),
        ("Boots", "Foot", 1),
    ];

    public static void Write(Recipe cartoon, Recipe heroes, Recipe kit, Recipe weapons, JobOutput output)
    {
        var skeleton = Skeleton.Read(kit.Children.First(child => child.Kind == "Skeleton"));
        var heroClass = cartoon.Text("class");
        var hero =
            heroes.Children.FirstOrDefault(hero => hero.Text("class", "") == heroClass)
            ?? throw cartoon.Error($"There is no hero of the class '{heroClass}'.");
        var name = $"{heroClass}_{hero.Text("gender")}";
        var usual = new HeroLook(hero, kit);
        var test = cartoon.Children.First(child => child.Kind == "Test");
        var testLook = new HeroLook(test, kit);
        var testFinish = test.Choice<Finish>("finish");
        foreach (var (slot, part, tier) in Parts)
        {
            var file = $"{name}_{part}_{tier:000}";
            output.WriteAsset($"{PlayerFolder}/{part}/{file}.glb", HeroBuilder.Piece(usual, skeleton, slot, tier));
            var testPiece = HeroBuilder.Piece(testLook, skeleton, slot, tier, palette => palette.Finished(testFinish));
            output.WriteAsset($"{PlayerFolder}/{TestFolder}/{file}{TestEnding}.glb", testPiece);
        }

        var weapon = cartoon.Children.First(child => child.Kind == "Weapon");
        var model = WeaponBuilder.Find(weapons, weapon.Text("name"));
        var (hand, _) = WeaponBuilder.HandsOf(model).First();
        var weaponFile = weapon.Text("file");
        var weaponTier = (int)weapon.Number("tier", 1);
        output.WriteAsset(
            $"{WeaponBuilder.Folder}/{weapon.Text("folder")}/{weaponFile}.glb",
            WeaponBuilder.Model(hand, weaponFile, weaponTier)
        );

        foreach (var recipe in new[] { cartoon, test, weapon })
            recipe.RefuseUnreadAttributes();
    }
}
