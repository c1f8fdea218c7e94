namespace Aldmere.Tools;

/// <summary>
/// The weapon looks that a hero may show over its weapon: one costume of each look for every class, in the shape of
/// the class's own weapon, which the figures build from <c>figures/weapon-costumes.xml</c>. The shop sells a look as
/// one costume, which gives each class its own piece.
/// </summary>
public sealed class WeaponCostumes : TableRule
{
    private const int NameTexts = 202000000;
    private const int DescriptionTexts = 203000000;

    private static readonly Look[] Looks =
    [
        new(
            191000,
            "Emberwing",
            eRARITY.SUPER_RARE,
            "Blackened steel split by a seam of live embers. It hums when it is swung, and the guard burns without heat."
        ),
    ];

    /// <summary>What each weapon figure is called in a look's name.</summary>
    private static readonly Dictionary<string, string> WeaponWords = new()
    {
        ["OneHandedSword"] = "Sword",
        ["TwoHandedSword"] = "Greatsword",
        ["SwordShield"] = "Sword and Shield",
        ["TwoHandedSpear"] = "Spear",
        ["SpearShield"] = "Spear and Shield",
        ["ThiefDagger"] = "Daggers",
        ["RogueDagger"] = "Knives",
        ["Katar"] = "Katars",
        ["Claw"] = "Claws",
        ["AlchemistDagger"] = "Flask Blade",
        ["Wand"] = "Wand",
        ["Staff"] = "Staff",
        ["StaffBook"] = "Staff and Tome",
        ["WandBook"] = "Wand and Tome",
        ["Book"] = "Tome",
        ["Crossbow"] = "Crossbow",
        ["Mace"] = "Mace",
        ["Hammer"] = "Hammer",
    };

    /// <summary>The Emberwing piece of a class: the look's first id plus the class.</summary>
    public static int EmberwingOf(eREQUIREMENT_CLASS heroClass) => Looks[0].FirstId + (int)heroClass;

    /// <summary>The Emberwing piece of every class, in class order from class 1.</summary>
    public static int[] EmberwingByClass(int classes) =>
        [.. Enumerable.Range(1, classes).Select(heroClass => EmberwingOf((eREQUIREMENT_CLASS)heroClass))];

    public override IEnumerable<SourceRow> Rows(ContentPaths paths) =>
        Looks.SelectMany(look =>
            HeroGear
                .ClassWeapons.SelectMany(weapon => PieceRows(look, weapon))
                .Append(Text(DescriptionTexts + look.FirstId, look.Line))
        );

    private static IEnumerable<SourceRow> PieceRows(
        Look look,
        (eREQUIREMENT_CLASS Class, string WeaponFigure, eWEAPON_TYPE Weapon) weapon
    )
    {
        var id = look.FirstId + (int)weapon.Class;
        yield return Row(
            ResourceType.ItemInfoDataDB,
            new
            {
                index = id,
                item_name = NameTexts + id,
                description_name = DescriptionTexts + look.FirstId,
                main_Type = eITEM_MAIN_TYPE.EQUIP,
                equip_Type = eEQUIP_TYPE.WEAPONECOSTUME,
                equip_Slot = eEQUIP_SLOT.COSTUME_WEAPON,
                weapon_Type = weapon.Weapon,
                rarity = look.Rarity,
                requirement_Class = weapon.Class,
                requirement_Level = 1,
                stack_Count = 1,
                prefab_Name = $"Costume_{look.Figure}_{weapon.WeaponFigure}",
                icon_Name_S = $"Costume/weapon_{look.Figure.ToLowerInvariant()}",
                sell_bool = true,
                sell_Price = 50,
            }
        );
        yield return Text(NameTexts + id, $"{look.Figure} {WeaponWords[weapon.WeaponFigure]}");
    }

    private sealed record Look(int FirstId, string Figure, eRARITY Rarity, string Line);
}
