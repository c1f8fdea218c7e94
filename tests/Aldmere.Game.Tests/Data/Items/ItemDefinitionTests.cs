/*
 * Checks how item definitions are linked, looked up, filtered and named, and how the random option
 * and growth tables build on them. Each test fills the shared manager instances with a few rows
 * that set only the fields it needs, then queries them. Rows are chosen to differ in a single
 * trait, so that a wrong result points to one rule. Growth also reads the item table, so items
 * must be filled before a growth id is asked for.
 */
namespace Aldmere.Tests;

public sealed class ItemDefinitionTests : TableFixture
{
    private static ItemInfoDataManager Items => ItemInfoDataManager.Instance;

    /// <summary>
    /// The links run 1, 2, 3, 4 and back to 2, where the walk stops; item 5 links to 77, which does
    /// not exist, so it stands alone. Order 0 keeps the order of the chain. A negative order sorts
    /// by item_State_Type downwards and a positive one upwards. Items 3 and 4 share the state 1, so
    /// 3 comes before 4 both ways.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 2, 3, 4)]
    [InlineData(1, -1, 2, 3, 4, 1)]
    [InlineData(1, 5, 1, 3, 4, 2)]
    [InlineData(5, 0, 5)]
    public void ALinkedChainEndsAtARepeatOrAGapAndSortsStablyByBinding(int start, int order, params int[] expected)
    {
        Fill(
            Items,
            new
            {
                index = 1,
                link_item = 2,
                item_State_Type = 0,
            },
            new
            {
                index = 2,
                link_item = 3,
                item_State_Type = 3,
            },
            new
            {
                index = 3,
                link_item = 4,
                item_State_Type = 1,
            },
            new
            {
                index = 4,
                link_item = 2,
                item_State_Type = 1,
            },
            new { index = 5, link_item = 77 }
        );

        Assert.Equal(expected, Items.GetLinkedItems(start, order)!.Select(item => item.index));
    }

    [Fact]
    public void TheFirstCardOfAnIdentityWinsAndIdZeroIsOnlyFoundDirectly()
    {
        Fill(Items, Card(0, eRARITY.RARE), Card(7, eRARITY.EPIC), Card(8, eRARITY.EPIC));

        // Cards 7 and 8 have the same name, type, element and rarity, so the lookup by identity
        // must give the one filled first.
        Assert.Equal(7, Items.Get((500, eCARD_TYPE.WEAPON_CARD, eELEMENT.WIND, eRARITY.EPIC))!.index);
        // Get treats 0 as no item, even though a row with index 0 is stored; only TryGetValue
        // reaches it.
        Assert.Null(Items.Get(0));
        Assert.True(Items.TryGetValue(0, out var zero));
        // Card sets no requirement_Level, so 1 is what an item without one ends up with.
        Assert.Equal(1, zero.requirement_Level);
    }

    /// <summary>
    /// A filter of 0 lets everything through, as the first case shows. Cards 1 and 2 differ only in
    /// rarity, so a case that finds 1 alone shows that rarity is being filtered. In the last case
    /// the extra filter works by itself: 3 does not match item 4, whose rarity is 2.
    /// </summary>
    [Theory]
    [InlineData(eEXCHANGE_TYPE.CARD, 0, 0, 0, 1, 2)]
    [InlineData(eEXCHANGE_TYPE.CARD, 2, 1, 4, 1)]
    [InlineData(eEXCHANGE_TYPE.CARD, 2, 1, 3)]
    [InlineData(eEXCHANGE_TYPE.FOOD, 1, 2, 2, 3)]
    [InlineData(eEXCHANGE_TYPE.ARMOR, 1, 2, 2, 4)]
    [InlineData(eEXCHANGE_TYPE.ARMOR, 0, 0, 3)]
    public void TheExchangeListsTradableItemsByTheFiltersOfTheirCategory(
        eEXCHANGE_TYPE category,
        int middle,
        int small,
        int extra,
        params int[] expected
    )
    {
        // Items 5 and 6 must never be listed. Each is card 1 with one change, a binding to the
        // account or the class 21, so that change alone keeps it out.
        Fill(
            Items,
            Card(1, eRARITY.RARE),
            Card(2, eRARITY.EPIC),
            new
            {
                index = 3,
                exchange_type = eEXCHANGE_TYPE.FOOD,
                requirement_Class = 100,
                food_Type = 1,
            },
            new
            {
                index = 4,
                exchange_type = eEXCHANGE_TYPE.ARMOR,
                requirement_Class = 2,
                armor_Type = 1,
                rarity = 2,
            },
            Card(5, eRARITY.RARE, binding: eITEM_STATE_TYPE.BIND_ON_ACCOUNT_ITEM),
            Card(6, eRARITY.RARE, heroClass: (eREQUIREMENT_CLASS)21)
        );

        Assert.Equal(
            expected,
            Items.GetCategoryItemInfo((int)category, middle, small, extra)!.Select(item => item.index)
        );
    }

    [Fact]
    public void OnlyKnownChairsBecomeSkinsAndOnlyTheFirstIsOwned()
    {
        // The skins 0, 6 and 7 become the items 10, 16 and 17. Skin 7 is not a known chair and is
        // dropped, and of the other two only the first starts enabled.
        Fill(
            Items,
            [
                .. new[] { 0, 6, 7 }.Select(skin => new
                {
                    index = 10 + skin,
                    main_Type = eITEM_MAIN_TYPE.CHAIR,
                    stall_deco_type = skin,
                }),
            ]
        );

        Assert.Equal(
            [(0, 10, true), (6, 16, false)],
            Items.GetDefaultSkinChairs().Select(skin => (skin.index, skin.templateId, skin.isEnabled))
        );
        Assert.Empty(Items.GetDefaultSkinProps());
    }

    /// <summary>
    /// The wearer is a thief throughout. A weapon must name that class or ALL, while armor for a
    /// sage still fits. A card is refused even with ALL, because it is not equipment.
    /// </summary>
    [Theory]
    [InlineData(eITEM_MAIN_TYPE.EQUIP, eEQUIP_TYPE.WEAPON, eREQUIREMENT_CLASS.THIEF, true)]
    [InlineData(eITEM_MAIN_TYPE.EQUIP, eEQUIP_TYPE.WEAPON, eREQUIREMENT_CLASS.ALL, true)]
    [InlineData(eITEM_MAIN_TYPE.EQUIP, eEQUIP_TYPE.WEAPON, eREQUIREMENT_CLASS.SAGE, false)]
    [InlineData(eITEM_MAIN_TYPE.EQUIP, eEQUIP_TYPE.ARMOR, eREQUIREMENT_CLASS.SAGE, true)]
    [InlineData(eITEM_MAIN_TYPE.CARD, eEQUIP_TYPE.NONE, eREQUIREMENT_CLASS.ALL, false)]
    public void OnlyWeaponsAskForAClass(
        eITEM_MAIN_TYPE kind,
        eEQUIP_TYPE equipKind,
        eREQUIREMENT_CLASS required,
        bool fits
    )
    {
        var item = new ItemInfoData
        {
            main_Type = kind,
            equip_Type = equipKind,
            requirement_Class = required,
        };

        Assert.Equal(fits, item.CanEquip(eREQUIREMENT_CLASS.THIEF));
    }

    [Fact]
    public void ArtNamesFollowTheWearerAndDropTheEdition()
    {
        var costume = new ItemInfoData
        {
            equip_Type = eEQUIP_TYPE.COSTUME,
            requirement_Class = eREQUIREMENT_CLASS.ALL,
            prefab_Name = "Suit_Male_1",
            icon_Name_L = "GUILDPET_G_Owl",
        };

        // The stored name is the male one; only a female wearer has that part of it swapped.
        Assert.Equal("Suit_Female_1", costume.GetPrefabName(isFemale: true));
        Assert.Equal("Suit_Male_1", costume.GetPrefabName(isFemale: false));
        // The GUILDPET_G_ prefix is dropped, so that editions of one pet share a picture.
        Assert.EndsWith("bgremoval/Owl.png", costume.GetNftIconPath());
        Assert.Empty(new ItemInfoData().GetNftIconPath());
    }

    [Fact]
    public void RandomOptionsShareTheirGroupsWeightAndSurviveASecondLoad()
    {
        // The third row repeats id 2 within group 901 and must be ignored in favour of the first.
        // The fourth has the same id in another group, so it counts as a separate option.
        object[] rows =
        [
            new
            {
                id = 1,
                group_id = 901,
                rate = 1,
            },
            new
            {
                id = 2,
                group_id = 901,
                rate = 2,
            },
            new
            {
                id = 2,
                group_id = 901,
                rate = 50,
            },
            new
            {
                id = 2,
                group_id = 902,
                rate = 0,
            },
        ];

        // Filling twice must replace the first load. Weights added up over both would change the
        // shares below.
        var options = Fill(Fill(ItemRandomOptionDataManager.Instance, rows), rows);

        // The weights 1 and 2 share 100 and are rounded down: 100 / 3 is 33 and 200 / 3 is 66, so
        // the sum may fall short of 100.
        Assert.Equal([33, 66], options.GetGroup(901).Select(option => option.randAbilityRate));
        // A group whose weights add up to 0 must give 0 and not divide by it.
        Assert.Equal(0, options.GetGroup(902).Single().randAbilityRate);
    }

    [Fact]
    public void GrowthIsFoundByTheItemsTraitsAndCappedByItsRarity()
    {
        // A rarity outside the usual range keeps the highest level tied to the two rows below, and
        // Unheard + 1 has no rows at all.
        const eRARITY Unheard = (eRARITY)77;
        Fill(
            Items,
            new
            {
                index = 1,
                requirement_Class = 1,
                requirement_Level = 10,
                rarity = 2,
                equip_Slot = -1,
            }
        );
        var growth = Fill(
            ItemGrowthDataManager.Instance,
            new
            {
                id = 1,
                rarity = Unheard,
                upgraded_level = 10,
            },
            new
            {
                id = 2,
                rarity = Unheard,
                upgraded_level = 5,
            }
        );

        // The id is a sum of the item's traits and the level asked for. It fits 10,100,000 from
        // class and level, plus 2 * 1000 for rarity, minus 100 for the slot -1, plus 3. Item 2
        // does not exist and gives 0.
        Assert.Equal((10_101_903, 0), (growth.GrowId(1, 3), growth.GrowId(2, 3)));
        // The highest upgraded_level counts, not the last one filled: 10 comes before 5 and still
        // wins. Without rows the answer is -1.
        Assert.Equal((10, -1), (growth.MaxLevel(Unheard), growth.MaxLevel(Unheard + 1)));
    }

    /// <summary>
    /// Every card gets the same name, type and element, so two of them share an identity exactly
    /// when their rarity is equal. The default binding and class are ones the exchange accepts.
    /// </summary>
    private static object Card(
        int index,
        eRARITY rarity,
        eITEM_STATE_TYPE binding = eITEM_STATE_TYPE.BIND_ON_EQUIP_ITEM,
        eREQUIREMENT_CLASS heroClass = eREQUIREMENT_CLASS.ALL
    ) =>
        new
        {
            index,
            rarity,
            item_name = 500,
            main_Type = eITEM_MAIN_TYPE.CARD,
            card_Type = eCARD_TYPE.WEAPON_CARD,
            element = eELEMENT.WIND,
            exchange_type = eEXCHANGE_TYPE.CARD,
            item_State_Type = binding,
            requirement_Class = heroClass,
        };
}
