/*
 * Checks how RedDotManager stores flags in a local and a server word, announces changes and maps
 * flags to town buttons. UpdateLocalRedDot and UpdateServerRedDot write the bits directly, without
 * the rules that compute them, so a test can light one flag and see which buttons react. Hear
 * collects the names of the events raised while its action runs. Some buttons are driven by other
 * state, such as the VIP unlock time.
 */
namespace Aldmere.Tests;

public sealed class RedDotStoreTests : PlayerStateTest
{
    [Fact]
    public void AFlagRaisesItsEventOnlyWhenTheWordChanges()
    {
        // Four calls give two events: the first sets the bit and the third clears it. The second
        // repeats a value already stored, and the last clears a bit that was never set.
        var heard = Hear(() =>
        {
            RedDotManager.UpdateLocalRedDot(LocalRedDotType.SkillUpgradeAvailable, true);
            RedDotManager.UpdateLocalRedDot(LocalRedDotType.SkillUpgradeAvailable, true);
            RedDotManager.UpdateLocalRedDot(LocalRedDotType.SkillUpgradeAvailable, false);
            RedDotManager.UpdateServerRedDot(ServerRedDotType.USER_MAIL, false);
        });

        Assert.Equal(["SetRedDotSkillUpgradeAvailable", "SetRedDotSkillUpgradeAvailable"], heard);
    }

    /// <summary>
    /// The flag occupies the top bit of a signed 64-bit word, so the word turns negative once it is
    /// set. Masks must be compared with zero for inequality, since a "greater than zero" test would
    /// miss this flag.
    /// </summary>
    [Fact]
    public void TheQuestFlagIsTheSignBitOfTheServerWord()
    {
        var heard = Hear(() => RedDotManager.UpdateServerRedDot(ServerRedDotType.DUMMY_QUEST_FINISHED, true));

        Assert.Equal(["SetRedDotDUMMY_QUEST_FINISHED"], heard);
        Assert.True((long)RedDotManager.ServerRedDots < 0);
        Assert.True(RedDotManager.GetActiveRedDot(TownMainButton.ButtonType.QUEST));
        Assert.True(RedDotManager.GetActiveRedDot(TownSubButton.ButtonType.QUEST));
    }

    /// <summary>
    /// Each row gives a local flag, a server flag and the buttons expected to light. A 0 means no
    /// flag of that kind, and an empty array means that the flag belongs to no main button.
    /// </summary>
    public static TheoryData<LocalRedDotType, ServerRedDotType, TownMainButton.ButtonType[]> MainButtons =>
        new()
        {
            { LocalRedDotType.NewCostumeItem, 0, [TownMainButton.ButtonType.EQUIP] },
            { LocalRedDotType.Msg_NewGuild, 0, [TownMainButton.ButtonType.Chat] },
            { LocalRedDotType.RemainCollectables, 0, [TownMainButton.ButtonType.CHALLENGE] },
            { 0, ServerRedDotType.PVP_SEASON_REWARD, [TownMainButton.ButtonType.CHALLENGE] },
            { 0, ServerRedDotType.TOTAL_LV_EVENT, [TownMainButton.ButtonType.EVENT] },
            { LocalRedDotType.WeaponCostumeGetReward, 0, [TownMainButton.ButtonType.EVENT] },
            { LocalRedDotType.AdvrPassPrevSeasonNFT, 0, [TownMainButton.ButtonType.ADVENTURER] },
            { 0, ServerRedDotType.COUPON_MAIL, [TownMainButton.ButtonType.MAIL] },
            { 0, ServerRedDotType.GUILD_TREE_GIVE_LOVE, [TownMainButton.ButtonType.GUILD] },
            { 0, ServerRedDotType.GUILD_JOIN_REQUEST, [] },
            { 0, ServerRedDotType.STREETSTALL_MERCHANT_REFRESH, [TownMainButton.ButtonType.OPEN_MERCHANT_STALL] },
            { LocalRedDotType.PavoWallet, 0, [TownMainButton.ButtonType.PAVO_WALLET] },
            { LocalRedDotType.KnightsTabInfo, 0, [] },
        };

    [Theory]
    [MemberData(nameof(MainButtons))]
    public void EachMainButtonIsLitByItsOwnMask(
        LocalRedDotType local,
        ServerRedDotType server,
        TownMainButton.ButtonType[] lit
    )
    {
        RedDotManager.UpdateLocalRedDot(local, true);
        RedDotManager.UpdateServerRedDot(server, true);

        // Asking about all buttons, not just the expected one, also catches a mask that lights too
        // much. GetValues returns them in value order, so an expectation with several buttons must
        // follow that order.
        var shown = Enum.GetValues<TownMainButton.ButtonType>().Where(RedDotManager.GetActiveRedDot);

        Assert.Equal(lit, shown);
    }

    [Fact]
    public void TheSubMenuMailLeavesOutCouponsAndTheSubMenuLightsItsOwnButtons()
    {
        // The same coupon flag lights MAIL among the main buttons, so the two menus need separate
        // mail masks.
        RedDotManager.UpdateServerRedDot(ServerRedDotType.COUPON_MAIL, true);
        Assert.False(RedDotManager.GetActiveRedDot(TownSubButton.ButtonType.MAIL));

        RedDotManager.UpdateServerRedDot(ServerRedDotType.NFT_MAIL, true);
        RedDotManager.UpdateLocalRedDot(LocalRedDotType.Msg_NewWhisper, true);
        var shown = Enum.GetValues<TownSubButton.ButtonType>().Where(RedDotManager.GetActiveRedDot);

        Assert.Equal([TownSubButton.ButtonType.CHAT, TownSubButton.ButtonType.MAIL], shown);
    }

    /// <summary>
    /// No flag is written here. The button compares the unlock time with the server clock on each
    /// query: a minute ago is lit, a minute ahead is dark.
    /// </summary>
    [Fact]
    public void TheVipButtonIsLitOnceItsRewardHasUnlocked()
    {
        Assert.False(RedDotManager.GetActiveRedDot(TownMainButton.ButtonType.VIP));

        State.UserData.VipRewardUnlockAt = ServerTime.UtcNow.AddMinutes(-1);
        Assert.True(RedDotManager.GetActiveRedDot(TownMainButton.ButtonType.VIP));

        State.UserData.VipRewardUnlockAt = ServerTime.UtcNow.AddMinutes(1);
        Assert.False(RedDotManager.GetActiveRedDot(TownMainButton.ButtonType.VIP));
    }

    /// <summary>
    /// Chat and CHAT are separate events, one from each button enum, so the case of the names
    /// matters. The two local flags come last, which accounts for the final 2 in the count. Adding
    /// or removing a button changes the total.
    /// </summary>
    [Fact]
    public void RefreshingTheTownButtonsNamesEveryButtonButAttendance()
    {
        var heard = Hear(RedDotManager.OnActiveSubPanelRefreshRedDot);

        Assert.Equal("SetRedDotEQUIP", heard[0]);
        Assert.Contains("SetRedDotChat", heard);
        Assert.Contains("SetRedDotCHAT", heard);
        Assert.DoesNotContain("SetRedDotATTEND", heard);
        Assert.Equal(["SetRedDotCollectDungeonHotTime", "SetRedDotKnightsTabInfo"], heard[^2..]);
        Assert.Equal(24 + 20 + 2, heard.Count);
    }

    /// <summary>
    /// An entry whose value is -1 survives joining, while entries with ordinary values are dropped
    /// from all three maps.
    /// </summary>
    [Fact]
    public void JoiningTheGameKeepsOnlyThePreMintableMarkers()
    {
        RedDotManager.NewEquips[1] = -1;
        RedDotManager.NewEquips[2] = 1001;
        RedDotManager.NewCards[3] = 5;
        RedDotManager.NewCostumes[4] = 6;

        RedDotManager.InitOnJoinGame();

        Assert.Equal([1L], RedDotManager.NewEquips.Keys);
        Assert.Empty(RedDotManager.NewCards);
        Assert.Empty(RedDotManager.NewCostumes);
    }
}
