namespace Aldmere.Tests;

/// <summary>The crafting screen's rules that hold without its view: the count, the filter, the rates and the gate.</summary>
public sealed class CraftRulesTests : PlayerStateTest
{
    private const int TopLevel = 70;

    public CraftRulesTests() => Constants((BasisType.MaxLevel, DataUnit.Integer, $"{TopLevel}"));

    /// <summary>The slider's share of the most is rounded with halves to the even count.</summary>
    [Theory]
    [InlineData(0.625f, 4, 2)]
    [InlineData(0.875f, 4, 4)]
    [InlineData(0.75f, 4, 3)]
    [InlineData(0f, 4, 0)]
    [InlineData(1f, 99, 99)]
    public void TheSliderGivesTheCountRoundedToEven(float share, int most, int count) =>
        Assert.Equal(count, ItemCraftManager.CountAt(share, most));

    [Theory]
    [InlineData(5, 1, 15)]
    [InlineData(65, 55, 70)]
    public void TheLevelRangeLiesTenAboutTheHero(int heroLevel, int min, int max)
    {
        var filter = new ItemCraftFilterUI.FilterData();

        filter.SetFilterData(
            eREQUIREMENT_CLASS.SWORDMAN,
            1,
            heroLevel,
            ItemCraftFilterUI.DefaultRarities,
            eCRAFT_TYPE.CRAFT
        );

        Assert.Equal((min, max), filter.GetLevelFilterRange());
        Assert.Equal((1, heroLevel), filter.GetLevelFilterRange((int)ItemCraftFilterUI.LevelFilterType.Below));
        Assert.Equal((1, TopLevel), filter.GetLevelFilterRange(9));
    }

    /// <summary>The default rarities are normal to epic; the empty filter lets nothing through.</summary>
    [Theory]
    [InlineData(eRARITY.NONE, false)]
    [InlineData(eRARITY.NORMAL, true)]
    [InlineData(eRARITY.RARE, true)]
    [InlineData(eRARITY.EPIC, true)]
    [InlineData(eRARITY.NFT_RANK1, false)]
    public void TheStoredRaritiesAreNormalToEpic(eRARITY rarity, bool isListed)
    {
        var filter = new ItemCraftFilterUI.FilterData();
        filter.SetFilterData(eREQUIREMENT_CLASS.SWORDMAN, 0, 10, ItemCraftFilterUI.DefaultRarities, eCRAFT_TYPE.CRAFT);

        Assert.Equal(isListed, filter.HasRarity(rarity));
        Assert.True(new ItemCraftFilterUI.FilterData().IsEmpty);
    }

    /// <summary>
    /// One record for each kind of option, over the whole range of its entries, with the first entry's chance, the
    /// likeliest first; the empty option is left out.
    /// </summary>
    [Fact]
    public void TheRatesJoinTheEntriesOfOneKind()
    {
        // The table keeps its rows past a test, so the group is one that no other test uses.
        const int Group = 7007;
        const int Blade = 70;
        Fill(
            ItemRandomOptionDataManager.Instance,
            Option(1, Group, eOPTION_LIST.ability_hp, 1, 5, 10),
            Option(2, Group, eOPTION_LIST.ability_attack_power, 2, 4, 30),
            Option(3, Group, eOPTION_LIST.ability_hp, 3, 9, 40),
            Option(4, Group, eOPTION_LIST.none, 0, 0, 20)
        );
        Fill(
            ItemInfoDataManager.Instance,
            new
            {
                index = Blade,
                main_Type = eITEM_MAIN_TYPE.EQUIP,
                rnd_value_type_1 = Group,
            }
        );

        var rates = ItemCraftRatePopupState.RatesOf(new ItemUnit(ItemInfoDataManager.Instance.Get(Blade)));

        Assert.Equal(
            [(eOPTION_LIST.ability_attack_power, 2, 4, 30f), (eOPTION_LIST.ability_hp, 1, 9, 10f)],
            rates.Select(rate => (rate.OptionType, rate.MinValue, rate.MaxValue, rate.RandAbilityRate))
        );
    }

    private static object Option(int id, int group, eOPTION_LIST kind, int min, int max, int weight) =>
        new
        {
            id,
            group_id = group,
            value_type = (int)kind,
            value_min = min,
            value_max = max,
            rate = weight,
        };

    /// <summary>A refusal of any code, or a broken connection, lets the next craft go: only a reply used to.</summary>
    [Fact]
    public async Task TheGateOpensHoweverTheRequestEnds()
    {
        var gate = new CraftRequestGate();
        var busyWhileSent = false;

        await gate.Run(() =>
        {
            busyWhileSent = gate.IsBusy;
            return Task.CompletedTask;
        });
        Assert.True(busyWhileSent);
        Assert.False(gate.IsBusy);

        await Assert.ThrowsAsync<InvalidOperationException>(() =>
            gate.Run(() => Task.FromException(new InvalidOperationException("the connection is gone")))
        );
        Assert.False(gate.IsBusy);
    }

    /// <summary>
    /// The top bar's PvP button over the crafting screen says from which level PvP opens to a hero below it, and does
    /// nothing while a craft is under way.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ThePvPShortcutTellsTheLevelItOpensFrom(bool isCrafting, bool isTold)
    {
        Add<UIManager>();
        Fill(PvpInfoDataManager.Instance, new { id = 1, enter_Need_Lv = TopLevel });
        var crafting = new ItemCraftState { IsRequsting = isCrafting };

        var heard = Hear(crafting.ReqPvPRankingInfo);

        Assert.Equal(isTold, heard.Contains("OpenAlertPopup"));
    }
}
