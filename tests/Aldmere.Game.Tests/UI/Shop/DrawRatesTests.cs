namespace Aldmere.Tests;

/// <summary>The chances that a draw's rates show: each pool's share of the draw times the item's share of its pool.</summary>
public sealed class DrawRatesTests : SceneTest
{
    private const int Ring = 180001;
    private const int Potion = 7001;

    public DrawRatesTests()
    {
        ItemInfoDataManager.Instance.LoadInEditor(new ItemInfoData { index = Ring, main_Type = eITEM_MAIN_TYPE.EQUIP });
        ItemInfoDataManager.Instance.LoadInEditor(new ItemInfoData { index = Potion, main_Type = eITEM_MAIN_TYPE.USE });
    }

    public override void Dispose()
    {
        ItemInfoDataManager.Instance.ClearData();
        base.Dispose();
    }

    /// <summary>An item that two pools give is listed once with both chances added, not the first one doubled.</summary>
    [Fact]
    public void EquipmentThatTwoPoolsGiveIsListedOnceWithBothChances()
    {
        var tab = Add<ShopGachaInfoItemTab>();

        tab.InitTab(ShopGachaInfoItemTab.EquipmentTab, Pools(), Shares(), null);

        Assert.Equal([Ring], tab.ItemInfoList.Select(row => row?.index ?? 0));
        Assert.Equal(38, tab.ItemRateList[0], 6);
    }

    [Fact]
    public void SuppliesWithoutALookedAtItemAreListedForEachPool()
    {
        var tab = Add<ShopGachaInfoItemTab>();

        tab.InitTab(ShopGachaInfoItemTab.SuppliesTab, Pools(), Shares(), null);

        Assert.Equal([Potion, Potion], tab.ItemInfoList.Select(row => row?.index ?? 0));
        Assert.Equal([30, 32], tab.ItemRateList.Select(rate => Math.Round(rate, 6)));
        Assert.Equal([1, 2], tab.ItemCountList);
    }

    private static List<ItemGachaRandomData> Pools() =>
        [
            new() { item_Gacha_Group = [new(Ring, 1, 5000), new(Potion, 1, 5000)] },
            new() { item_Gacha_Group = [new(Ring, 1, 2000), new(Potion, 2, 8000)] },
        ];

    private static ItemGachaCustomerRateData Shares() =>
        new(new ItemGachaGroupData { gacha_group_rate = [6000, 4000] });
}
