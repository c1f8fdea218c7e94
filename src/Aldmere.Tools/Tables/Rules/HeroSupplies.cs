namespace Aldmere.Tools;

/// <summary>
/// What a hero carries besides the gear of its class: trinkets that any class wears, potions, food with its buffs,
/// the materials that gear breaks up into, boxes to open, and the price of every place added to the bag or storage.
/// </summary>
public sealed class HeroSupplies : BoxRule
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
    private const int HealingPotion = 7001;
    private const int GreaterPotion = 7002;
    private const int SpiritTonic = 7011;

    /// <summary>A place of the bag costs rubies, one of the storage gold.</summary>
    private const int BagPlaceRubies = 5;
    private const int StoragePlaceGold = 25;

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
            .. Expansions(eINVENTORY.INVEN_ITEM, 61, 180, ePRICE_TYPE.RUBY, BagPlaceRubies),
            .. Expansions(eINVENTORY.STORAGE_ITEM, 49, 120, ePRICE_TYPE.MIREL, StoragePlaceGold),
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

    private static IEnumerable<SourceRow> Potions()
    {
        yield return Text(DescriptionTexts + HealingPotion, "Gives back three tenths of your health at once.");
        yield return Potion(GreaterPotion, "HP_POTION_2", eOPTION_LIST.heal_hp_percent, 6000, 10);
        yield return Text(NameTexts + GreaterPotion, "Greater Healing Draught");
        yield return Text(DescriptionTexts + GreaterPotion, "Gives back six tenths of your health at once.");
        yield return Potion(SpiritTonic, "SP_POTION_1", eOPTION_LIST.heal_sp_percent, 4000, 1);
        yield return Text(NameTexts + SpiritTonic, "Spirit Tonic");
        yield return Text(DescriptionTexts + SpiritTonic, "Fills four tenths of your spirit for the next skill.");
    }

    private static SourceRow Potion(int id, string icon, eOPTION_LIST effect, int amount, int level) =>
        Row(
            ResourceType.ItemInfoDataDB,
            new
            {
                index = id,
                item_name = NameTexts + id,
                description_name = DescriptionTexts + id,
                main_Type = eITEM_MAIN_TYPE.USE,
                equip_Slot = eEQUIP_SLOT.EXPEND_1,
                rarity = level > 1 ? eRARITY.RARE : eRARITY.NORMAL,
                requirement_Class = eREQUIREMENT_CLASS.ALL,
                requirement_Level = level,
                ability_1_type = effect,
                ability_1_isRate = true,
                ability_1_value = amount,
                stack_Bool = true,
                stack_Count = 99,
                sell_bool = true,
                sell_Price = 5,
                cool_Time = 5,
                cool_Time_Group = 1,
                use_Fx_Info = 9,
                icon_Name_S = $"Potion/{icon}",
                etc_Type = eETC_TYPE.POTION,
            }
        );

    private static IEnumerable<SourceRow> Foods()
    {
        Food[] foods =
        [
            new(
                HoneyLoaf,
                "Honey Loaf",
                "FOOD_HONEY_LOAF",
                eBUFF_GROUP_TYPE.BASIC,
                eOPTION_LIST.ability_attack_power,
                "attack",
                20,
                "Warm bread and wild honey: attack +20 for ten minutes."
            ),
            new(
                HeartyStew,
                "Hearty Stew",
                "FOOD_HEARTY_STEW",
                eBUFF_GROUP_TYPE.ADVENTURE,
                eOPTION_LIST.ability_hp,
                "health",
                300,
                "A bowl that sticks to the ribs: health +300 for ten minutes."
            ),
            new(
                BerryTart,
                "Berry Tart",
                "FOOD_BERRY_TART",
                eBUFF_GROUP_TYPE.MAGIC,
                eOPTION_LIST.ability_defence_power,
                "defence",
                20,
                "Sweet and sharp: defence +20 for ten minutes."
            ),
        ];
        const int TenMinutes = 600;
        foreach (var food in foods)
        {
            yield return Row(
                ResourceType.ItemInfoDataDB,
                new
                {
                    index = food.Id,
                    item_name = NameTexts + food.Id,
                    description_name = DescriptionTexts + food.Id,
                    main_Type = eITEM_MAIN_TYPE.FOOD,
                    food_Type = food.Kind,
                    food_Effect = food.Id,
                    rarity = eRARITY.NORMAL,
                    requirement_Class = eREQUIREMENT_CLASS.ALL,
                    requirement_Level = 1,
                    stack_Bool = true,
                    stack_Count = 99,
                    sell_bool = true,
                    sell_Price = 8,
                    icon_Name_S = $"Food/{food.Icon}",
                }
            );
            yield return Row(
                ResourceType.FoodBuffDataDB,
                new
                {
                    id = food.Id,
                    food_type = food.Kind,
                    food_level = 1,
                    food_ability = food.Id,
                    food_effecttime = TenMinutes,
                    food_icon = $"Food/{food.Icon}",
                    food_buff_name = BuffTexts + food.Id,
                }
            );
            yield return Row(
                ResourceType.OptionDataDB,
                new
                {
                    index = food.Id,
                    option_list = food.Ability,
                    ability_Value = food.Amount,
                    text_string = BuffTexts + food.Id,
                    israte = false,
                }
            );
            yield return Text(NameTexts + food.Id, food.Name);
            yield return Text(DescriptionTexts + food.Id, food.Line);
            // The buff's option is named by its stat alone, as the screens put its amount after it.
            yield return Text(BuffTexts + food.Id, char.ToUpperInvariant(food.Stat[0]) + food.Stat[1..]);
        }
    }

    private static IEnumerable<SourceRow> Materials()
    {
        (int Id, string Name, string Icon, string Line, eRARITY Rarity)[] materials =
        [
            (
                IronScrap,
                "Iron Scrap",
                "MAT_IRON_SCRAP",
                "Bent plates and broken rivets. The forge takes them gladly.",
                eRARITY.NORMAL
            ),
            (ClothBolt, "Bolt of Cloth", "MAT_CLOTH_BOLT", "Sturdy weave salvaged from old gear.", eRARITY.RARE),
            (
                GlimmerDust,
                "Glimmer Dust",
                "MAT_GLIMMER_DUST",
                "What is left of a charm once its shine is gone.",
                eRARITY.SUPER_RARE
            ),
        ];
        foreach (var (id, name, icon, line, rarity) in materials)
        {
            yield return Row(
                ResourceType.ItemInfoDataDB,
                new
                {
                    index = id,
                    item_name = NameTexts + id,
                    description_name = DescriptionTexts + id,
                    main_Type = eITEM_MAIN_TYPE.ETC,
                    etc_Type = eETC_TYPE.MATERIAL,
                    rarity,
                    requirement_Class = eREQUIREMENT_CLASS.ALL,
                    stack_Bool = true,
                    stack_Count = 999,
                    sell_bool = true,
                    sell_Price = 2,
                    icon_Name_S = $"Material/{icon}",
                }
            );
            yield return Text(NameTexts + id, name);
            yield return Text(DescriptionTexts + id, line);
        }
    }

    /// <summary>The ticket that clears a chapter won with all its stars without playing it; an episode's stars pay them.</summary>
    private static IEnumerable<SourceRow> Tickets()
    {
        var id = AvatarInventory.CurrencyItemOf(eETC_TYPE.CHAPTER_CLEAR_TICKET);
        yield return Row(
            ResourceType.ItemInfoDataDB,
            new
            {
                index = id,
                item_name = NameTexts + id,
                description_name = DescriptionTexts + id,
                main_Type = eITEM_MAIN_TYPE.ETC,
                etc_Type = eETC_TYPE.CHAPTER_CLEAR_TICKET,
                rarity = eRARITY.RARE,
                requirement_Class = eREQUIREMENT_CLASS.ALL,
                stack_Bool = true,
                stack_Count = 999,
                icon_Name_S = "ETC/CHAPTER_CLEAR_TICKET",
            }
        );
        yield return Text(NameTexts + id, "Clear Ticket");
        yield return Text(
            DescriptionTexts + id,
            "Clears a chapter already won with all its stars at once, with its rewards, for its stamina."
        );
    }

    /// <summary>The skill stone, which links to its bound twin so that a count of stones counts both.</summary>
    private static IEnumerable<SourceRow> SkillStones()
    {
        (int Id, string Name, string Line, eITEM_STATE_TYPE Binding, int Link)[] stones =
        [
            (
                SkillStone,
                "Skill Stone",
                "A prism that rings when struck. Skills past their fourth level ask for it.",
                eITEM_STATE_TYPE.UNBIND_ITEM,
                BoundSkillStone
            ),
            (
                BoundSkillStone,
                "Bound Skill Stone",
                "A skill stone given for a deed, which only its keeper can use. It counts as a skill stone.",
                eITEM_STATE_TYPE.BIND_ON_PICKUP_ITEM,
                0
            ),
        ];
        foreach (var (id, name, line, binding, link) in stones)
        {
            yield return Row(
                ResourceType.ItemInfoDataDB,
                new
                {
                    index = id,
                    item_name = NameTexts + id,
                    description_name = DescriptionTexts + id,
                    main_Type = eITEM_MAIN_TYPE.ETC,
                    etc_Type = eETC_TYPE.SKILL_UPGRADE,
                    rarity = eRARITY.RARE,
                    requirement_Class = eREQUIREMENT_CLASS.ALL,
                    stack_Bool = true,
                    stack_Count = 999,
                    sell_bool = binding == eITEM_STATE_TYPE.UNBIND_ITEM,
                    sell_Price = 20,
                    item_State_Type = binding,
                    link_item = link,
                    icon_Name_S = "Material/MAT_SKILL_STONE",
                }
            );
            yield return Text(NameTexts + id, name);
            yield return Text(DescriptionTexts + id, line);
        }
    }

    /// <summary>What a piece of each tier breaks up into.</summary>
    private static IEnumerable<SourceRow> Extractions()
    {
        int[][] counts =
        [
            [2, 0, 0],
            [3, 1, 0],
            [4, 2, 1],
        ];
        for (var tier = 1; tier <= TierCount; tier++)
        {
            yield return Row(
                ResourceType.ExtractionDataDB,
                new
                {
                    id = ExtractionOf(tier),
                    extraction_count = counts[tier - 1],
                    extraction_group = new[] { IronScrap, ClothBolt, GlimmerDust },
                }
            );
        }
    }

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
                showPackageCount = true,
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

    private sealed record Food(
        int Id,
        string Name,
        string Icon,
        eBUFF_GROUP_TYPE Kind,
        eOPTION_LIST Ability,
        string Stat,
        int Amount,
        string Line
    );
}
