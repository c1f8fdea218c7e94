/*
 * Checks the data tables behind rewards, shops, draws, crafting, closets, VIP grades and inventory
 * prices by loading a few rows and asking for results. Fill takes rows by column name and Load by
 * position; both clear the table, load it and initialize it before a lookup may run. The tables
 * are shared through Instance, so the base class empties them after a test, and a test must load
 * the rows it relies on. Rewards and packages need no table and are built directly.
 */
namespace Aldmere.Tests;

public sealed class ShopAndCraftTests : TableFixture
{
    [Fact]
    public void ARewardKeepsItsTypeInAByteAndIgnoresWhatAHolderSets()
    {
        // The integer constructor keeps the low byte, so 258 becomes 258 - 256 = 2, which is RUBY.
        // IsEvent is set to show that equality leaves it out, while the fourth argument does
        // count.
        var marked = new RewardData(258, 7, 1, 0) { IsEvent = true };

        Assert.Equal(new RewardData(eREWARD_TYPE.RUBY, 7, 1, 0), marked);
        Assert.NotEqual(new RewardData(eREWARD_TYPE.RUBY, 7, 1, 9), marked);
        // The hash starts at 17 and for each of the four values multiplies by 29 and adds it: 17 *
        // 29^4 = 12,023,777, then 2 * 29^3, 7 * 29^2, 1 * 29 and 0.
        Assert.Equal(12_023_777 + (24_389 * 2) + (841 * 7) + 29, marked.GetHashCode());
        // The constructor that takes the enum checks the range, so the same 258 throws here
        // instead of wrapping.
        Assert.Throws<OverflowException>(() => new RewardData((eREWARD_TYPE)258, 0, 0, 0));
    }

    [Fact]
    public void APackageTurnsItsUsedEntriesIntoRewards()
    {
        // The default entry between the two used ones must vanish without cutting off the entry
        // after it.
        var package = new ItemPackageData
        {
            package_group =
            [
                new(ePACKAGE_TYPE.EQUIP_ITEM, 5001, 1, false, 0),
                default,
                new(ePACKAGE_TYPE.POINT_ITEM, 2, 300, false, 0),
            ],
        };

        Assert.Equal(
            [new(eREWARD_TYPE.ITEM, 5001, 1, 0), new RewardData(eREWARD_TYPE.RUBY, 2, 300, 0)],
            package.GetRewards(eREQUIREMENT_CLASS.ALL)
        );
    }

    /// <summary>
    /// A MONEY row hides the table's price and sign behind -1, while any 500 for RUBY reads as 500
    /// / 100 = 5. A sticker is blanked only when the whole text is "none" in whatever case, so
    /// "None left" stays.
    /// </summary>
    [Theory]
    [InlineData(ePRICE_TYPE.MONEY, "nOnE", -1f, -1, "")]
    [InlineData(ePRICE_TYPE.RUBY, "None left", 5f, 7, "None left")]
    public void AStoreProductLeavesItsPriceToTheStore(
        ePRICE_TYPE currency,
        string sticker,
        float price,
        int sign,
        string shownSticker
    )
    {
        var shop = Fill(
            ShopInfoDataManager.Instance,
            new
            {
                Id = 4,
                price_Type = currency,
                price_value = 500,
                ios_money_sign = 7,
                sticker_string = sticker,
                android_product_code = "gems",
            }
        );

        var product = shop.Get(shop.GetTemplateId("gems"))!;

        Assert.Equal(
            (price, sign, shownSticker),
            (product.price_value, product.ios_money_sign, product.sticker_string)
        );
        // Product codes are matched by exact case, and an unknown code gives -1.
        Assert.Equal(-1, shop.GetTemplateId("GEMS"));
    }

    [Fact]
    public void TheCommunityShopsShowOnlyFlagOneAndDifferOnARepeatedId()
    {
        object[] rows =
        [
            new { id = 1, show_bool = 2 },
            new { id = 7, show_bool = 0 },
            new
            {
                id = 7,
                show_bool = 1,
                price_value = 1200,
            },
        ];

        // Neither 2 nor 0 counts as shown. For the repeated id 7 the guild shop accepts both rows:
        // the active list stays empty, yet DisplayDic holds the second row with its price of 1200.
        var guild = Fill(GuildShopDataManager.Instance, rows);

        Assert.Empty(guild.GetActiveList());
        Assert.Equal(1200f, guild.DisplayDic.Values.Single().price_value);
        Assert.Throws<InvalidDataException>(() => Fill(KnightShopInfoDataManager.Instance, rows));
        // The knight shop refuses the repeat, but ids 1 and 7, read before it, stay in the table.
        Assert.Equal(2, KnightShopInfoDataManager.Instance.Count);
    }

    [Fact]
    public void ADrawTakesTheFirstRowThatSuitsTheClass()
    {
        var groups = Fill(
            ItemGachaClassGroupDataManager.Instance,
            new
            {
                id = 1,
                sub_id = 5,
                class_type = 1,
            },
            new
            {
                id = 2,
                sub_id = 5,
                class_type = 100,
            },
            new
            {
                id = 3,
                sub_id = 0,
                class_type = 100,
            }
        );

        // SWORDMAN suits rows 1 and 2 and gets the earlier one; THIEF passes over row 1. A group
        // of 0 finds nothing, even though row 3 carries that sub_id.
        Assert.Equal(1, groups.Get(5, eREQUIREMENT_CLASS.SWORDMAN)!.id);
        Assert.Equal(2, groups.Get(5, eREQUIREMENT_CLASS.THIEF)!.id);
        Assert.Null(groups.Get(0, eREQUIREMENT_CLASS.THIEF));
    }

    [Fact]
    public void ASubTabListsItsCraftingRecipesAndTheirMaterials()
    {
        var recipes = Fill(
            ItemCraftDataManager.Instance,
            Recipe(1, 501, 502),
            Recipe(2, 502, 503),
            Recipe(3, 504, 0, eCRAFT_TYPE.EVOLUTION)
        );
        var listed = recipes.GetConsumeMaterialDatas(CraftCategory.ACCESSORY, CraftSubcategory.Ring);
        List<int> given = [900];

        // The returned list holds each id once, but the caller's own list is extended in place and
        // keeps the second 502. Recipe 3 shares the subcategory and is left out because it is an
        // EVOLUTION.
        Assert.Equal(
            [900, 501, 502, 503],
            recipes.SetConsumeMaterialIds(CraftCategory.ACCESSORY, CraftSubcategory.Ring, given)
        );
        Assert.Equal([900, 501, 502, 502, 503], given);
        Assert.Equal([504], recipes.Get(3)!.Materials.Keys);
        Assert.True(recipes.IsAvailable(CraftSubcategory.Ring));
        Assert.False(recipes.IsAvailable(CraftSubcategory.Earrings));

        recipes.ClearData();

        // ClearData also empties the list handed out earlier, so a caller must not keep it across
        // a reload.
        Assert.Empty(listed);
        Assert.Throws<InvalidDataException>(() => Fill(recipes, Recipe(1, 501, 501)));
    }

    /// <summary>
    /// A needed count is reached when equalled: 12 passes 5 and 10 but not 20, giving level 2 with
    /// 20 next. Below the first step there is no closet, and past the last one the next count is
    /// -1.
    /// </summary>
    [Theory]
    [InlineData(4, null, 5)]
    [InlineData(12, 2, 20)]
    [InlineData(20, 3, -1)]
    public void AClosetIsAtTheHighestLevelThatItsCountReaches(int count, int? level, int nextCount)
    {
        // The ARMOR row needs only 1, so it would win each case if the weapon lookup did not
        // filter by type. The others are out of order to show that file order does not matter.
        var closets = Fill(
            ItemCostumeClosetDataManager.Instance,
            new
            {
                id = 9,
                closet_type = eCLOSET_TYPE.ARMOR,
                closet_level = 4,
                needed_count = 1,
            },
            new
            {
                id = 2,
                closet_level = 2,
                needed_count = 10,
            },
            new
            {
                id = 1,
                closet_level = 1,
                needed_count = 5,
            },
            new
            {
                id = 3,
                closet_level = 3,
                needed_count = 20,
            }
        );

        Assert.Equal(level, closets.GetActiveCloset(count, isWeapon: true)?.closet_level);
        Assert.Equal(nextCount, closets.GetNextLevelNeededCount(level ?? 0, isWeapon: true));
    }

    [Fact]
    public void TheRowAboveTheTopVipGradeOnlyLendsItsScore()
    {
        var grades = Fill(
            NftVipDataManager.Instance,
            new
            {
                id = 1,
                vip_grade = 4,
                vip_icon_name = "gold",
            },
            new
            {
                id = 2,
                vip_grade = 5,
                vip_icon_name = "none",
                nft_vip_score_min = 900,
            }
        );

        // Grade 5 is not counted as a level, but its minimum of 900 is what grade 4 must reach
        // next. The 1 matches an id but no vip_grade, so the icon name is empty.
        Assert.Equal((4, 900, ""), (grades.GetMaxLevel(), grades.GetNextScore(4), grades.GetIconName(1)));
    }

    [Fact]
    public void InventoryKindsAreCountedFromOneInTheFile()
    {
        // Both rows have kind 1 and step 31; the first one wins, hence 50 and not 99.
        var prices = Load(InventoryDataManager.Instance, [10, 1, 31, 2, 50], [11, 1, 31, 2, 99]);

        Assert.True(prices.TryGetValue(eINVENTORY.INVEN_ITEM, 31, out var step));
        Assert.Equal(50, step.price_value);
        Assert.False(prices.TryGetValue(eINVENTORY.INVEN_CARD, 31, out _));
    }

    /// <summary>
    /// A material id of 0 means an unused slot and is dropped, even with a count of 1, as recipe 3
    /// shows.
    /// </summary>
    private static object Recipe(int id, int first, int second, eCRAFT_TYPE kind = eCRAFT_TYPE.CRAFT) =>
        new
        {
            id,
            CraftType = kind,
            LargeCategory = CraftCategory.ACCESSORY,
            Subcategory = CraftSubcategory.Ring,
            material_1_item = first,
            material_1_count = 1,
            material_2_item = second,
            material_2_count = 1,
        };
}
