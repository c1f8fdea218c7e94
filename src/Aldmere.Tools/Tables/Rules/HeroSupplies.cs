namespace Aldmere.Tools;

/// <summary>
/// What a hero carries besides the gear of its class: trinkets that any class wears, potions, food with its buffs,
/// the materials that gear breaks up into, boxes to open, and the price of every place added to the bag or storage.
/// </summary>
public sealed partial class HeroSupplies : BoxRule
{
    private const int NameTexts = 202000000;
    private const int DescriptionTexts = 203000000;
    private const int BuffTexts = 204000000;
    private const int TierCount = 3;

    private static readonly int[] TierLevels = [1, 1, 20, 40];
    private static readonly string[] TierNames = ["", "Copper", "Silver", "Starlit"];

    private static readonly Trinket[] Trinkets =
    [
        new(eEQUIP_SLOT.NECKLACE, eACCESSORY_TYPE.NECKLACE, 160000, "necklace", "Pendant", eOPTION_LIST.ability_hp, 40),
        new(
            eEQUIP_SLOT.EARRING,
            eACCESSORY_TYPE.EARRING,
            170000,
            "earring",
            "Earring",
            eOPTION_LIST.ability_attack_power,
            4
        ),
        new(eEQUIP_SLOT.RING, eACCESSORY_TYPE.RING, 180000, "ring", "Ring", eOPTION_LIST.ability_defence_power, 4),
    ];

    /// <summary>The gear of a tier breaks up into the materials of the extraction row of the same number.</summary>
    public static int ExtractionOf(int tier) => tier;

    public const int IronScrap = 75001;
    public const int ClothBolt = 75002;
    public const int GlimmerDust = 75003;

    /// <summary>What raising a skill past its first levels asks for; the bound stone, which quests give, counts too.</summary>
    public const int SkillStone = AvatarInventory.prismStoneID;
    public const int BoundSkillStone = 70011;
    public const int Satchel = 76001;
    public const int TrinketChest = 76002;

    /// <summary>The first tier of the earrings: the first gear that a hero wins, for the first chapter's first clear.</summary>
    public const int CopperEarring = 170001;
    public const int HoneyLoaf = 8001;
    public const int HeartyStew = 8002;
    public const int BerryTart = 8003;

    /// <summary>The dish that the walk to a later story chapter has a hero eat when the bag holds one.</summary>
    public const int TrailRation = ScenarioFocusTutorialBaseState.WalkFood;
    private const int HealingPotion = 7001;
    private const int GreaterPotion = 7002;
    private const int SpiritTonic = 7011;

    /// <summary>A place of the bag costs rubies, one of the storage gold.</summary>
    private const int BagPlaceRubies = 5;
    private const int StoragePlaceGold = 25;

    /// <summary>The card bag's and the card storage's places cost rubies.</summary>
    private const int CardPlaceRubies = 3;
    private const int CardStoragePlaceRubies = 2;

    public override IEnumerable<SourceRow> Rows(ContentPaths paths) =>
        [
            .. Trinkets.SelectMany(TrinketRows),
            .. Potions(),
            .. Foods(),
            .. Materials(),
            .. Tickets(),
            .. SkillStones(),
            .. Extractions(),
            .. Boxes(),
            .. ResourceTreeDraw(),
            .. Expansions(eINVENTORY.INVEN_ITEM, 61, 180, ePRICE_TYPE.RUBY, BagPlaceRubies),
            .. Expansions(eINVENTORY.STORAGE_ITEM, 49, 120, ePRICE_TYPE.MIREL, StoragePlaceGold),
            .. Expansions(eINVENTORY.INVEN_CARD, 97, 240, ePRICE_TYPE.RUBY, CardPlaceRubies),
            .. Expansions(eINVENTORY.STORAGE_CARD, 49, 120, ePRICE_TYPE.RUBY, CardStoragePlaceRubies),
        ];

    private static IEnumerable<SourceRow> TrinketRows(Trinket trinket)
    {
        for (var tier = 1; tier <= TierCount; tier++)
        {
            var id = trinket.FirstId + tier;
            yield return Row(
                ResourceType.ItemInfoDataDB,
                new
                {
                    index = id,
                    item_name = NameTexts + id,
                    description_name = DescriptionTexts + id,
                    main_Type = eITEM_MAIN_TYPE.EQUIP,
                    equip_Type = eEQUIP_TYPE.ACCESSORY,
                    accessory_Type = trinket.Accessory,
                    equip_Slot = trinket.Slot,
                    rarity = RarityOf(tier),
                    requirement_Class = eREQUIREMENT_CLASS.ALL,
                    requirement_Level = TierLevels[tier],
                    ability_1_type = trinket.Ability,
                    ability_1_value = trinket.PerTier * tier,
                    rnd_value_type_1 = GearOptions.TrinketGroup(tier),
                    rnd_count = GearOptions.LinesOf(tier),
                    stack_Count = 1,
                    icon_Name_S = $"Gear/gear_{trinket.Icon}",
                    sell_bool = true,
                    sell_Price = 15 * tier,
                    extraction_Bool = true,
                    extraction_item = ExtractionOf(tier),
                }
            );
            yield return Text(NameTexts + id, $"{TierNames[tier]} {trinket.Name}");
            yield return Text(DescriptionTexts + id, TrinketLine(trinket, tier));
        }
    }

    private static string TrinketLine(Trinket trinket, int tier) =>
        trinket.Ability switch
        {
            eOPTION_LIST.ability_hp =>
                $"A {TierNames[tier].ToLowerInvariant()} pendant that keeps its wearer on their feet.",
            eOPTION_LIST.ability_attack_power =>
                $"A {TierNames[tier].ToLowerInvariant()} earring that hums before a strike.",
            _ => $"A {TierNames[tier].ToLowerInvariant()} ring that turns a blow aside.",
        };

    private static IEnumerable<SourceRow> Boxes()
    {
        yield return Box(Satchel, "BOX_SATCHEL", eGACHA_REWARD_TYPE.PACKAGE, eRARITY.NORMAL);
        yield return Text(NameTexts + Satchel, "Traveller's Satchel");
        yield return Text(DescriptionTexts + Satchel, "Gold, two healing potions and a honey loaf for the road.");
        yield return Row(
            ResourceType.ItemPackageDataDB,
            new
            {
                id = Satchel,
                item_package_name = NameTexts + Satchel,
                icon_name = "Box/BOX_SATCHEL",
                package = new object[]
                {
                    new
                    {
                        type = ePACKAGE_TYPE.POINT_ITEM,
                        index = (int)eREWARD_TYPE.GOLD,
                        count = 200,
                    },
                    new
                    {
                        type = ePACKAGE_TYPE.EQUIP_ITEM,
                        index = HealingPotion,
                        count = 2,
                    },
                    new
                    {
                        type = ePACKAGE_TYPE.EQUIP_ITEM,
                        index = HoneyLoaf,
                        count = 1,
                    },
                },

                // The satchel holds more than its gold, so its picture names no one amount.
                showPackageCount = false,
            }
        );

        yield return Box(TrinketChest, "BOX_TRINKET_CHEST", eGACHA_REWARD_TYPE.ITEM_GACHA, eRARITY.RARE);
        yield return Text(NameTexts + TrinketChest, "Trinket Chest");
        yield return Text(
            DescriptionTexts + TrinketChest,
            "Holds one pendant, earring or ring. Now and then a silver one."
        );
        const int Copper = 1;
        const int Silver = 2;
        const int CopperOdds = 8500;
        const int SilverOdds = 1500;
        foreach (
            var row in Draws(
                TrinketChest,
                "BOX_TRINKET_CHEST",
                (CopperOdds, TrinketsOf(Copper)),
                (SilverOdds, TrinketsOf(Silver))
            )
        )
            yield return row;
    }

    /// <summary>The three trinkets of a tier, which a trinket chest gives as likely as one another.</summary>
    private static int[] TrinketsOf(int tier) => [.. Trinkets.Select(trinket => trinket.FirstId + tier)];

    /// <summary>One row for each place that can be bought, from the first after the starting size to the last.</summary>
    private static IEnumerable<SourceRow> Expansions(
        eINVENTORY inventory,
        int first,
        int last,
        ePRICE_TYPE price,
        int value
    )
    {
        const int KindsFromOne = 1;
        const int IdsPerKind = 1000;
        for (var place = first; place <= last; place++)
        {
            yield return Row(
                ResourceType.InventoryDataDB,
                new
                {
                    id = ((int)inventory * IdsPerKind) + place,
                    inventory = (int)inventory + KindsFromOne,
                    slot_number = place,
                    price_type = price,
                    price_value = value,
                }
            );
        }
    }

    private static eRARITY RarityOf(int tier) =>
        tier switch
        {
            <= 1 => eRARITY.NORMAL,
            2 => eRARITY.RARE,
            _ => eRARITY.SUPER_RARE,
        };

    private sealed record Trinket(
        eEQUIP_SLOT Slot,
        eACCESSORY_TYPE Accessory,
        int FirstId,
        string Icon,
        string Name,
        eOPTION_LIST Ability,
        int PerTier
    );

    /// <summary>An item of the bag with its name and line, whose texts are its id after where their kinds begin.</summary>
    public sealed record Named(int Id, int NameTexts, int DescriptionTexts, string Name, string Line, string Icon);
}
