/*
 * Builds the rows for each class's figure and gear from two tables: Looks, with one entry per
 * class, and WornPieces, with one per worn slot. Rows writes the shared texts once, then for each
 * look its figure constants, tiered weapons, worn pieces and starting kit. Item ids and text keys
 * are computed from class, slot and tier, so PieceOf can find a piece again without a lookup in
 * the rows. GrowingPieces repeats the level, rarity and main value formulas of the item rows, and
 * must change along with them. The tier arrays are indexed by tier, with 0 for the bare piece.
 */
using static Aldmere.eREQUIREMENT_CLASS;
using static Aldmere.eWEAPON_TYPE;

namespace Aldmere.Tools;

/// <summary>
/// Points every class at its figure (avatar, controller, hair and face) and its weapon, and makes the gear that
/// shows on the hero: a weapon and five worn pieces in three tiers, and the bare pieces of an empty slot.
/// </summary>
public sealed class HeroGear : TableRule
{
    /// <summary>
    /// The width of a class's id block. An item id is base + class number * 100 + tier, so for
    /// class number 3 the tier 2 weapon is 100302. The bases lie 10000 apart, which leaves room for
    /// class numbers below 100.
    /// </summary>
    private const int ItemsPerClass = 100;
    private const int WeaponBase = 100000;
    /// <summary>
    /// The highest tier, not the length of the tier arrays: TierNames, TierLevels and TierLines
    /// also hold an entry for tier 0. Raising it needs a further entry in all three, or the loops
    /// would index past their end.
    /// </summary>
    private const int TierCount = 3;
    private const int LowestExchangePricePerTier = 60;
    private const int HighestExchangePricePerTier = 300;
    /// <summary>
    /// Only worn pieces have this tier. Its rows carry no sockets, random lines or market price,
    /// and can be neither sold nor extracted.
    /// </summary>
    private const int BareTier = 0;
    /// <summary>
    /// Gear texts are keyed by slot and tier alone, so the classes share them. Names and
    /// descriptions are half a million apart, far more than the slot numbers use.
    /// </summary>
    private const int GearNameTexts = 201000000;
    private const int GearDescriptionTexts = 201500000;
    /// <summary>
    /// Leaves room for tiers 0 to 9 in a slot; a tenth tier would run into the next slot's keys.
    /// </summary>
    private const int TextsPerSlot = 10;

    /// <summary>The card sockets that a weapon and a worn piece come with.</summary>
    private const int WeaponSockets = 2;
    /// <summary>
    /// Used by the kit's upper piece and by worn pieces from tier 1 up; bare pieces get 0.
    /// </summary>
    private const int ArmourSockets = 1;

    /// <summary>A weapon of the tiers comes with one socket, so that the second is there to be opened.</summary>
    private const int TierWeaponSockets = 1;

    /// <summary>The love that a piece given to the guild's world tree brings, for each tier of the piece.</summary>
    private const int TreeLovePerTier = 5;

    /// <summary>The rubies of a new roll of random lines, for each tier of the piece.</summary>
    private const int RerollRubiesPerTier = 10;

    /// <summary>Each class with the body of its figure and the weapon it holds, by the figure's name.</summary>
    private static readonly Look[] Looks =
    [
        new(SWORDMAN, "Female", "OneHandedSword", ONE_HANDED_SWORD),
        new(THIEF, "Female", "ThiefDagger", THIEF_DAGGER),
        new(MAGICIAN, "Female", "Wand", WAND),
        new(MERCHANT, "Male", "Mace", ONE_HANDED_BLUNT),
        new(KNIGHT, "Male", "TwoHandedSword", TWO_HANDED_SWORD),
        new(CRUSADER, "Male", "SwordShield", SWORD_SHIELD),
        new(ROGUE, "Male", "RogueDagger", ROGUE_DAGGER),
        new(ASSASSIN, "Female", "Katar", KATAR),
        new(WIZARD, "Female", "Staff", STAFF),
        new(SAGE, "Male", "Book", BOOK),
        new(BLACKSMITH, "Male", "Hammer", TWO_HANDED_HAMMER),
        new(ALCHEMIST, "Female", "AlchemistDagger", ALCHEMIST_DAGGER),
        new(LORDKNIGHT, "Male", "TwoHandedSpear", TWO_HANDED_SPEAR),
        new(PALADIN, "Female", "SpearShield", SPEAR_SHIELD),
        new(STALKER, "Male", "Crossbow", CROSSBOW),
        new(ASSASSINCROSS, "Female", "Claw", CLAW),
        new(HIGHWIZARD, "Male", "StaffBook", STAFF_BOOK),
        new(PROFESSOR, "Female", "WandBook", WAND_BOOK),
        new(WHITESMITH, "Male", "Hammer", TWO_HANDED_HAMMER),
        new(CREATOR, "Male", "AlchemistDagger", ALCHEMIST_DAGGER),
    ];

    /// <summary>Each class with the figure of the weapon that it holds and that weapon's type.</summary>
    public static IEnumerable<(eREQUIREMENT_CLASS Class, string WeaponFigure, eWEAPON_TYPE Weapon)> ClassWeapons =>
        Looks.Select(look => (look.Class, look.WeaponFigure, look.Weapon));

    /// <summary>The worn slots with the first item id of each and the figure's name of the piece.</summary>
    private static readonly Worn[] WornPieces =
    [
        new(eEQUIP_SLOT.HEAD, eARMOR_TYPE.HEAD, 110000, "Head", "Helm"),
        new(eEQUIP_SLOT.UPPER, eARMOR_TYPE.UPPER, 120000, "Upper", "Jacket"),
        new(eEQUIP_SLOT.PANTS, eARMOR_TYPE.PANTS, 130000, "Pants", "Leggings"),
        new(eEQUIP_SLOT.GLOVE, eARMOR_TYPE.GLOVE, 140000, "Glove", "Gloves"),
        new(eEQUIP_SLOT.BOOTS, eARMOR_TYPE.BOOTS, 150000, "Boots", "Boots"),
    ];

    /// <summary>
    /// Indexed by tier, so "Plain" is the bare piece and "Iron" the first real tier.
    /// </summary>
    private static readonly string[] TierNames = ["Plain", "Iron", "Steel", "Gilded"];
    /// <summary>
    /// The level required at each tier, from index 0. Bare and first-tier pieces both ask level 1,
    /// so a new hero can wear them.
    /// </summary>
    private static readonly int[] TierLevels = [1, 1, 20, 40];

    /// <summary>What the description of a piece says at each tier; {0} names the piece.</summary>
    private static readonly string[] TierLines =
    [
        "Plain {0}, the kind that every recruit is handed.",
        "Honest iron {0}, forged for the road and easy to mend.",
        "Steel {0} of a smith who knows the work. It shines a little.",
        "Gilded {0} from the old armouries. Heads turn when it passes.",
    ];

    /// <summary>The local server's starting kit: a weapon and an upper piece of each class, by these ids.</summary>
    private const int KitWeaponBase = 1001;
    /// <summary>
    /// A thousand above the weapon base, so the two kit ranges stay apart while class numbers are
    /// below 100. For class number 3 the kit weapon is 1031 and the upper piece 2031.
    /// </summary>
    private const int KitArmourBase = 2001;
    private const int KitItemsPerClass = 10;
    /// <summary>
    /// Kit names are keyed by item id, unlike the tiered gear: item 1031 has the name key
    /// 200001031. The kit's descriptions reuse the texts of the first tier.
    /// </summary>
    private const int KitNameTexts = 200000000;

    /// <summary>
    /// Texts stands outside the loop over the looks because its keys hold no class; inside, it
    /// would write the same keys again for every class.
    /// </summary>
    public override IEnumerable<SourceRow> Rows(ContentPaths paths) =>
        [
            .. Texts(),
            .. Looks.SelectMany(look => Constants(look).Concat(Weapons(look)).Concat(Armour(look)).Concat(Kit(look))),
        ];

    /// <summary>What a new hero is given, in the looks of the first tier.</summary>
    private static IEnumerable<SourceRow> Kit(Look look)
    {
        // Picks the kit's prefabs, descriptions, extraction item and tree love. The main values
        // further down are plain numbers and do not follow it.
        const int FirstTier = 1;
        var heroClass = (int)look.Class;
        var weapon = KitWeaponBase + (heroClass * KitItemsPerClass);
        var armour = KitArmourBase + (heroClass * KitItemsPerClass);
        // Has the attack, level and rarity of a first-tier weapon, but WeaponSockets instead of
        // TierWeaponSockets and no random lines or market prices. The 12 must stay equal to 12 *
        // tier at tier 1, because GrowingPieces lists the kit weapon only through that match.
        yield return Row(
            ResourceType.ItemInfoDataDB,
            new
            {
                index = weapon,
                item_name = KitNameTexts + weapon,
                description_name = DescriptionText(0, FirstTier),
                extraction_Bool = true,
                extraction_item = HeroSupplies.ExtractionOf(FirstTier),
                main_Type = eITEM_MAIN_TYPE.EQUIP,
                equip_Type = eEQUIP_TYPE.WEAPON,
                exchange_type = eEXCHANGE_TYPE.WEAPON,
                weapon_Type = look.Weapon,
                weapon_skill_group = ClassSkills.WeaponGroupOf(look.Class),
                equip_Slot = eEQUIP_SLOT.WEAPON,
                card_Slot = WeaponSockets,
                rarity = eRARITY.NORMAL,
                requirement_Class = look.Class,
                requirement_Level = 1,
                ability_1_type = eOPTION_LIST.ability_attack_power,
                ability_1_value = 12,
                stack_Count = 1,
                prefab_Name = $"{look.WeaponFigure}_{FirstTier}",
                icon_Name_S = WeaponIcon(look),
                sell_bool = true,
                sell_Price = 10,
                worldtree_Point_Prey = TreeLovePerTier * FirstTier,
            }
        );
        // The 8 defence matches an upper piece of tier 1 for the same reason as the weapon's 12:
        // GrowingPieces has no entry of its own for the kit.
        yield return Row(
            ResourceType.ItemInfoDataDB,
            new
            {
                index = armour,
                item_name = KitNameTexts + armour,
                description_name = DescriptionText((int)eEQUIP_SLOT.UPPER, FirstTier),
                extraction_Bool = true,
                extraction_item = HeroSupplies.ExtractionOf(FirstTier),
                main_Type = eITEM_MAIN_TYPE.EQUIP,
                equip_Type = eEQUIP_TYPE.ARMOR,
                exchange_type = eEXCHANGE_TYPE.ARMOR,
                armor_Type = eARMOR_TYPE.UPPER,
                equip_Slot = eEQUIP_SLOT.UPPER,
                card_Slot = ArmourSockets,
                rarity = eRARITY.NORMAL,
                requirement_Class = look.Class,
                requirement_Level = 1,
                ability_1_type = eOPTION_LIST.ability_defence_power,
                ability_1_value = 8,
                stack_Count = 1,
                prefab_Name = $"Armor/{TitleCase(look.Class)}_{look.Gender}_Upper_{FirstTier}",
                icon_Name_S = PieceIcon("Upper"),
                sell_bool = true,
                sell_Price = 10,
                worldtree_Point_Prey = TreeLovePerTier * FirstTier,
            }
        );
    }

    /// <summary>The market's price range of a tier's gear, which grows with the square of the tier.</summary>
    private static int LowestExchangePrice(int tier) => LowestExchangePricePerTier * tier * tier;

    /// <summary>
    /// With the lowest price this gives 60 to 300 at tier 1, 240 to 1200 at tier 2 and 540 to 2700
    /// at tier 3. Tier 0 would give 0.
    /// </summary>
    private static int HighestExchangePrice(int tier) => HighestExchangePricePerTier * tier * tier;

    /// <summary>
    /// Writes six constants, each under its own basis type, with the class number as the sequence
    /// that tells the classes apart.
    /// </summary>
    private static IEnumerable<SourceRow> Constants(Look look)
    {
        var heroClass = (int)look.Class;
        var figure = FigureOf(look.Class);
        yield return Named(BasisType.AvatarName, heroClass, figure);
        // The controller's value has a folder in front, parted by a single backslash once the
        // escape is read: Swordman\Swordman_Female.
        yield return Named(BasisType.AniControllerName, heroClass, $"{TitleCase(look.Class)}\\{figure}");
        // Face and hair are named after the figure with the suffix 000, so a figure needs assets
        // under both names.
        yield return Named(BasisType.MakePcFace, heroClass, $"{figure}_Face_000");
        yield return Named(BasisType.MakePcHair, heroClass, $"{figure}_Hair_000");
        // Both weapon constants get the same type, that of the look, which is also the weapon_Type
        // of the class's weapon items.
        yield return Constant(BasisType.AWeaponType, heroClass, (int)look.Weapon);
        yield return Constant(BasisType.BWeaponType, heroClass, (int)look.Weapon);
    }

    /// <summary>
    /// Starts at tier 1, since an empty weapon slot has no bare item.
    /// </summary>
    private static IEnumerable<SourceRow> Weapons(Look look)
    {
        for (var tier = 1; tier <= TierCount; tier++)
        {
            // Most amounts grow in step with the tier, while the market prices grow with its
            // square. A tier 2 weapon is rare, asks level 20, has 24 attack, costs 20 rubies to
            // reroll, sells for 20 and trades between 240 and 1200.
            yield return Row(
                ResourceType.ItemInfoDataDB,
                new
                {
                    index = WeaponBase + ((int)look.Class * ItemsPerClass) + tier,
                    item_name = NameText(0, tier),
                    description_name = DescriptionText(0, tier),
                    extraction_Bool = true,
                    extraction_item = HeroSupplies.ExtractionOf(tier),
                    main_Type = eITEM_MAIN_TYPE.EQUIP,
                    equip_Type = eEQUIP_TYPE.WEAPON,
                    exchange_type = eEXCHANGE_TYPE.WEAPON,
                    weapon_Type = look.Weapon,
                    weapon_skill_group = ClassSkills.WeaponGroupOf(look.Class),
                    equip_Slot = eEQUIP_SLOT.WEAPON,
                    card_Slot = TierWeaponSockets,
                    card_Slot_Type = eCARD_SLOT_TYPE.NORMAL,
                    rnd_Change_Point_Type = eREWARD_TYPE.RUBY,
                    rnd_Change_Point_Count = RerollRubiesPerTier * tier,
                    rarity = RarityOf(tier),
                    requirement_Class = look.Class,
                    requirement_Level = TierLevels[tier],
                    ability_1_type = eOPTION_LIST.ability_attack_power,
                    ability_1_value = 12 * tier,
                    rnd_value_type_1 = GearOptions.WeaponGroup(tier),
                    rnd_count = GearOptions.LinesOf(tier),
                    prefab_Name = $"{look.WeaponFigure}_{tier}",
                    icon_Name_S = WeaponIcon(look),
                    sell_bool = true,
                    sell_Price = 10 * tier,
                    exchange_Price_Min = LowestExchangePrice(tier),
                    exchange_Price_Max = HighestExchangePrice(tier),
                    worldtree_Point_Prey = TreeLovePerTier * tier,
                }
            );
        }
    }

    /// <summary>
    /// Yields 20 rows for a class: five slots, each with the bare tier and three real ones.
    /// </summary>
    private static IEnumerable<SourceRow> Armour(Look look)
    {
        var figure = $"{TitleCase(look.Class)}_{look.Gender}";
        foreach (var piece in WornPieces)
        {
            for (var tier = BareTier; tier <= TierCount; tier++)
            {
                // The tests against BareTier switch off what an empty slot must not offer.
                // GearOptions is asked only from tier 1 up, but ExtractionOf is called for tier 0
                // as well and has to accept it. Values multiplied by the tier, such as defence and
                // sell price, come to 0 for the bare piece by themselves.
                yield return Row(
                    ResourceType.ItemInfoDataDB,
                    new
                    {
                        index = piece.FirstId + ((int)look.Class * ItemsPerClass) + tier,
                        item_name = NameText((int)piece.Slot, tier),
                        description_name = DescriptionText((int)piece.Slot, tier),
                        extraction_Bool = tier > BareTier,
                        extraction_item = HeroSupplies.ExtractionOf(tier),
                        main_Type = eITEM_MAIN_TYPE.EQUIP,
                        equip_Type = eEQUIP_TYPE.ARMOR,
                        exchange_type = eEXCHANGE_TYPE.ARMOR,
                        armor_Type = piece.Armour,
                        equip_Slot = piece.Slot,
                        card_Slot = tier > BareTier ? ArmourSockets : 0,
                        card_Slot_Type = tier > BareTier ? eCARD_SLOT_TYPE.NORMAL : eCARD_SLOT_TYPE.NONE,
                        rnd_Change_Point_Type = eREWARD_TYPE.RUBY,
                        rnd_Change_Point_Count = RerollRubiesPerTier * tier,
                        rarity = RarityOf(tier),
                        requirement_Class = look.Class,
                        requirement_Level = TierLevels[tier],
                        ability_1_type = eOPTION_LIST.ability_defence_power,
                        ability_1_value = 8 * tier,
                        rnd_value_type_1 = tier > BareTier ? GearOptions.ArmourGroup(tier) : 0,
                        rnd_count = tier > BareTier ? GearOptions.LinesOf(tier) : 0,
                        prefab_Name = $"Armor/{figure}_{piece.Figure}_{tier}",
                        icon_Name_S = PieceIcon(piece.Figure),
                        sell_bool = tier > BareTier,
                        sell_Price = 10 * tier,
                        exchange_Price_Min = tier > BareTier ? LowestExchangePrice(tier) : 0,
                        exchange_Price_Max = tier > BareTier ? HighestExchangePrice(tier) : 0,
                        worldtree_Point_Prey = TreeLovePerTier * tier,
                    }
                );
            }
        }
    }

    /// <summary>
    /// Writes a name and a description for each slot and tier that the item rows refer to. The keys
    /// come from the same two helpers that the rows use, which keeps both sides in agreement.
    /// </summary>
    private static IEnumerable<SourceRow> Texts()
    {
        for (var tier = BareTier; tier <= TierCount; tier++)
        {
            // No weapon item exists at tier 0, so its texts are left out; the worn pieces below do
            // need theirs.
            if (tier > BareTier)
            {
                yield return Text(NameText(0, tier), $"{TierNames[tier]} Weapon");
                // The mark {0} is filled by plain replacement, so tier 1 reads "Honest iron
                // weapon, forged for the road and easy to mend."
                yield return Text(DescriptionText(0, tier), TierLines[tier].Replace("{0}", "weapon"));
            }

            foreach (var piece in WornPieces)
            {
                // Joins the tier's name and the shown name of the piece, as in "Iron Helm". The
                // description below puts the piece in lower case because it stands inside a
                // sentence.
                yield return Text(NameText((int)piece.Slot, tier), $"{TierNames[tier]} {piece.Name}");
                yield return Text(
                    DescriptionText((int)piece.Slot, tier),
                    TierLines[tier].Replace("{0}", piece.Name.ToLowerInvariant())
                );
            }
        }
    }

    /// <summary>A class's worn piece of a slot in a tier.</summary>
    public static int PieceOf(eREQUIREMENT_CLASS heroClass, eEQUIP_SLOT slot, int tier) =>
        WornPieces.Single(piece => piece.Slot == slot).FirstId + ((int)heroClass * ItemsPerClass) + tier;

    /// <summary>The slot's picture of a class's weapon.</summary>
    private static string WeaponIcon(Look look) => $"Gear/gear_weapon_{(int)look.Class}";

    /// <summary>
    /// Depends on the slot's figure alone, so all classes and tiers of a slot share one picture,
    /// such as "Gear/gear_upper". Weapons have a picture per class instead.
    /// </summary>
    private static string PieceIcon(string figure) => $"Gear/gear_{figure.ToLowerInvariant()}";

    /// <summary>
    /// Slot 0 stands for the weapon here, whatever number the WEAPON slot has. A worn slot numbered
    /// 0 would therefore collide with the weapon's texts. The weapon of tier 2 has the key
    /// 201000002.
    /// </summary>
    private static int NameText(int slot, int tier) => GearNameTexts + (slot * TextsPerSlot) + tier;

    /// <summary>
    /// Laid out as NameText is, from the description base: the weapon of tier 2 has 201500002.
    /// </summary>
    private static int DescriptionText(int slot, int tier) => GearDescriptionTexts + (slot * TextsPerSlot) + tier;

    /// <summary>
    /// The first arm covers tier 0 too, so bare pieces are NORMAL. Any tier above 3 would stay at
    /// SUPER_RARE until it gets an arm of its own.
    /// </summary>
    private static eRARITY RarityOf(int tier) =>
        tier switch
        {
            <= 1 => eRARITY.NORMAL,
            2 => eRARITY.RARE,
            _ => eRARITY.SUPER_RARE,
        };

    /// <summary>
    /// Writes a constant whose value is text and marks its unit as String. The weapon types are
    /// numbers and go through Constant instead.
    /// </summary>
    private static SourceRow Named(BasisType constant, int seq, string value) =>
        Row(
            ResourceType.BasisDetailDataDB,
            new
            {
                id = constant.Key,
                seq,
                unit = DataUnit.String,
                data = value,
            }
        );

    /// <summary>The figure of a class, which also names its animation controller and that controller's rows.</summary>
    public static string FigureOf(eREQUIREMENT_CLASS heroClass) =>
        Looks.First(look => look.Class == heroClass) is var look ? $"{TitleCase(look.Class)}_{look.Gender}" : "";

    /// <summary>
    /// Raises only the first letter, so ASSASSINCROSS becomes "Assassincross", not "AssassinCross".
    /// Asset names are built from this, so renaming an enum member changes the prefabs and
    /// controllers that the rows point to. The invariant casing keeps the result the same under any
    /// system language.
    /// </summary>
    private static string TitleCase(eREQUIREMENT_CLASS heroClass)
    {
        var name = heroClass.ToString().ToLowerInvariant();
        return char.ToUpperInvariant(name[0]) + name[1..];
    }

    /// <summary>
    /// Every piece of gear that strengthening can raise: each class's weapon and worn pieces of every tier, the kit's
    /// among them, with the first main value that its growth adds to.
    /// </summary>
    public static IEnumerable<GrowingPiece> GrowingPieces() =>
        Looks
            .SelectMany(look =>
                Enumerable
                    .Range(1, TierCount)
                    .SelectMany(tier =>
                        WornPieces
                            .Select(piece => new GrowingPiece(
                                look.Class,
                                piece.Slot,
                                TierLevels[tier],
                                RarityOf(tier),
                                8 * tier
                            ))
                            .Prepend(
                                new GrowingPiece(
                                    look.Class,
                                    eEQUIP_SLOT.WEAPON,
                                    TierLevels[tier],
                                    RarityOf(tier),
                                    12 * tier
                                )
                            )
                    )
            )
            .Distinct();

    /// <summary>
    /// Gender becomes part of the figure's name and of the armour prefabs. WeaponFigure names the
    /// weapon prefabs, with the tier after it, as in "Mace_2"; two classes may share one.
    /// </summary>
    private sealed record Look(eREQUIREMENT_CLASS Class, string Gender, string WeaponFigure, eWEAPON_TYPE Weapon);

    /// <summary>
    /// FirstId is the base of the slot's id range. Figure goes into prefab and icon names, while
    /// Name is what the player reads: the UPPER slot has the figure "Upper" but is shown as
    /// "Jacket".
    /// </summary>
    private sealed record Worn(eEQUIP_SLOT Slot, eARMOR_TYPE Armour, int FirstId, string Figure, string Name);
}
