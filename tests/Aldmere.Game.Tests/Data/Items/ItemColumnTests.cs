/*
 * Loads numbered rows of several widths into the item tables and checks which layout each width
 * selects. A cell holds its own column number, so an expected value is the column a field must
 * come from, and 0 marks an optional column that the row lacks. Widths on both sides of a limit
 * are tried, since the number of cells is all that tells the layouts apart.
 */
namespace Aldmere.Tests;

/// <summary>The wide rows and those with several layouts, against column numbers stated here.</summary>
public sealed class ItemColumnTests : TableFixture
{
    [Theory]
    [InlineData(71, 0)]
    [InlineData(99, 0)]
    [InlineData(100, 29)]
    public void ALongItemRowHasItsLaterColumnsFurtherOn(int width, int shift)
    {
        // A row of 100 cells has 29 more than the short one of 71, placed between columns 37 and
        // 38. Fields up to 37 stay put, while the later flags move along. A width of 99 still
        // reads as the short layout.
        var cells = Numbered(width, texts: [4, 5, 25], flags: [1, 6, 27, 30, 33, 44 + shift, 49 + shift]);

        var item = Load(ItemInfoDataManager.Instance, cells).EntireItems.Single();

        Assert.Equal(
            ("c5", 16, 24, "c25"),
            (item.icon_Name_L, (int)item.equip_Slot, item.requirement_Level, item.prefab_Name)
        );
        Assert.Equal(new MainAbility(32, true, 34), item.item_Main_Ability_Group[2]);
        Assert.Equal(37, item.RandomOptionGroupId);
        int[] later =
        [
            (int)item.rnd_Change_Point_Type,
            item.stack_Count,
            item.worldtree_Point_Prey,
            (int)item.item_State_Type,
            item.link_item,
            item.set_item_option_list[1],
            item.buyer_stall_fee,
        ];
        // Taking the shift off lets one list serve both layouts: buyer_stall_fee is at 70, or at
        // 99 in the long row, the last cell each time.
        Assert.Equal([38, 45, 56, 58, 60, 66, 70], later.Select(value => value - shift));
    }

    [Theory]
    [InlineData(28, 7, 8, 9, 16, 17, 19, 27)]
    [InlineData(23, 2, 0, 7, 3, 12, 14, 22)]
    [InlineData(29, 2, 0, 7, 3, 12, 14, 22)]
    public void AShortGrowthRowPaysInRubiesAndItems(int width, params int[] expected)
    {
        // Only a width of 28 has the full layout. A row of 29 is read like one of 23, so the
        // choice cannot be "at least 28 cells". Between the two layouts the options start at 19 or
        // 14, and breaking_item_count is eight columns later.
        var step = Load(ItemGrowthDataManager.Instance, Numbered(width)).EntireItems.Single();

        int[] read =
        [
            (int)step.item_type_1,
            step.item_codename_1,
            step.item_count_1,
            (int)step.item_type_4,
            step.item_codename_4,
            step.OptionIncrements[0],
            step.breaking_item_count,
        ];
        Assert.Equal(expected, read);
    }

    [Theory]
    [InlineData(23, 0, 0, 0)]
    [InlineData(24, 0, 0, 0)]
    [InlineData(25, 23, 24, 0)]
    [InlineData(26, 23, 24, 25)]
    public void ARecipeMayLackItsLastColumns(int width, int perfect, int evolution, int limit)
    {
        var recipe = Load(ItemCraftDataManager.Instance, Numbered(width, texts: [4])).EntireItems.Single();

        // Columns 23 and 24 are read only as a pair: at width 24 column 23 exists, yet
        // perfectCount stays 0. Column 25 is optional by itself.
        Assert.Equal(
            (perfect, evolution, limit),
            (recipe.perfectCount, recipe.tradeItemEvolution, recipe.craft_limit_count)
        );
        Assert.Equal(((eREWARD_TYPE)9, 10L), recipe.Cost);
        Assert.Equal([11, 13, 15, 17], recipe.Materials.Keys);
        Assert.Equal((21, 22 * 0.0001f), recipe.GreatSuccess);
    }

    [Theory]
    [InlineData(68, false)]
    [InlineData(69, true)]
    public void APackageHasThirteenEntriesAndPerhapsAFlag(int width, bool showsCount)
    {
        // An entry takes five columns from 3 on, with its flag fourth, so the flags run 6, 11 and
        // so on to 66, and entry 12 starts at 3 + 12 * 5 = 63. Column 68 exists only in the wider
        // row.
        var cells = Numbered(width, texts: [2], flags: [.. Enumerable.Sequence(6, 66, 5), 68]);

        var package = Load(ItemPackageDataManager.Instance, cells).EntireItems.Single();

        Assert.Equal(new PackageItem(63, 64, 65, true, 67), package.package_group[12]);
        Assert.Equal(showsCount, package.showPackageCount);
    }

    [Fact]
    public void APoolListsOnlyThePlacesThatNameAnItem()
    {
        var cells = Numbered(301);
        // Places are triples from column 1, so this clears the item of the second one. It is left
        // out, not kept as a blank: 7, 8, 9 moves up to position 1 and 99 of the 100 places
        // remain.
        cells[4] = 0;

        var pool = Load(ItemGachaRandomDataManager.Instance, cells).EntireItems.Single().item_Gacha_Group;

        Assert.Equal([new(1, 2, 3), new(7, 8, 9)], pool[..2]);
        Assert.Equal((99, new ItemGachaData(298, 299, 300)), (pool.Count, pool[^1]));
    }

    [Fact]
    public void ARowThatIsTooShortForAnyLayoutFailsTheLoad()
    {
        // Both tables need at least 23 cells, so 22 is the widest row that must be refused.
        Assert.Throws<InvalidDataException>(() => Load(ItemGrowthDataManager.Instance, Numbered(22)));
        Assert.Throws<InvalidDataException>(() => Load(ItemCraftDataManager.Instance, Numbered(22, texts: [4])));
    }
}
