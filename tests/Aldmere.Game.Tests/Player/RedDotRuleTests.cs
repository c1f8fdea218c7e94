/*
 * Drives the rules by which RedDotManager decides whether a single flag is lit. Tests arrange
 * tables, constants or player state, call UpdateRedDotByServerRedDotType or
 * UpdateRedDotByLocalRedDotType, and read the flag back. Some flags take the value passed in,
 * while others work it out from game state and ignore that argument, which is why many tests pass
 * the opposite of what they expect. Fill, Constants, Hear and State come from the PlayerStateTest
 * base.
 */
namespace Aldmere.Tests;

public sealed class RedDotRuleTests : PlayerStateTest
{
    /// <summary>
    /// The alarm must be exactly one known bit. 512 is a single bit with a rule. 1536 is 1024 +
    /// 512, two bits, so nothing is set, not even the mail bit it contains. 1 is a single bit
    /// without a rule, and -1 has all 64 bits set.
    /// </summary>
    [Theory]
    [InlineData(512L, ServerRedDotType.USER_MAIL)]
    [InlineData(1536L, ServerRedDotType.NONE)]
    [InlineData(1L, ServerRedDotType.NONE)]
    [InlineData(-1L, ServerRedDotType.NONE)]
    public void TheServerAlarmSetsOnlyASingleFlagThatHasARule(long alarm, ServerRedDotType expected)
    {
        RedDotManager.UpdateRedDotByServerRedDotType((ServerRedDotType)alarm, true);

        Assert.Equal(expected, RedDotManager.ServerRedDots);
    }

    /// <summary>
    /// Being told true is not enough for flags whose rule reads game state, as the two middle cases
    /// show. The last case joins two chat flags, and the combination matches no rule although it
    /// consists of chat flags.
    /// </summary>
    [Theory]
    [InlineData(LocalRedDotType.Msg_NewParty, true)]
    [InlineData(LocalRedDotType.NewTowerDifficultyOpen, false)]
    [InlineData(LocalRedDotType.BuyGuildDungeonCostume, false)]
    [InlineData(LocalRedDotType.Msg_NewParty | LocalRedDotType.Msg_NewGuild, false)]
    public void OnlyTheChatFlagsTakeTheValueTheyAreTold(LocalRedDotType type, bool lit)
    {
        RedDotManager.UpdateRedDotByLocalRedDotType(type, true);

        Assert.Equal(lit, RedDotManager.GetActiveRedDot(type));
    }

    /// <summary>
    /// The first two flags store the true they are given. TOTAL_LV_EVENT is given true as well but
    /// stays out of the word, because its value is computed from state that this test leaves
    /// untouched.
    /// </summary>
    [Fact]
    public void ToldServerFlagsKeepTheirValueAndTheTotalLevelFlagIgnoresIt()
    {
        RedDotManager.UpdateRedDotByServerRedDotType(ServerRedDotType.NORMAL_LEVELUP_EVENT_REWARD, true);
        RedDotManager.UpdateRedDotByServerRedDotType(ServerRedDotType.GUILD_TREE_DAILY_REWARD, true);
        RedDotManager.UpdateRedDotByServerRedDotType(ServerRedDotType.TOTAL_LV_EVENT, true);

        Assert.Equal(
            ServerRedDotType.NORMAL_LEVELUP_EVENT_REWARD | ServerRedDotType.GUILD_TREE_DAILY_REWARD,
            RedDotManager.ServerRedDots
        );
    }

    /// <summary>
    /// The fresh player meets an entry level of 0 but not 1. Both cases pass true, so the
    /// friendly-match row alone makes the difference.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void ThePvPSeasonRewardWaitsForTheFriendlyMatchLevel(int enterLevel, bool lit)
    {
        Fill(
            PvpInfoDataManager.Instance,
            new
            {
                id = 4,
                pvp_mode_type = (int)ePVP_MODE_TYPE.FRIENDLY_GAME,
                enter_Need_Lv = enterLevel,
            }
        );

        RedDotManager.UpdateRedDotByServerRedDotType(ServerRedDotType.PVP_SEASON_REWARD, true);

        Assert.Equal(lit, RedDotManager.GetActiveRedDot(ServerRedDotType.PVP_SEASON_REWARD));
    }

    [Fact]
    public void ThePvPSeasonRewardStaysOffWithoutTheFriendlyMatchRow()
    {
        // With no friendly-match row there is no level to compare, and the rule answers dark
        // although it is told true.
        RedDotManager.UpdateRedDotByServerRedDotType(ServerRedDotType.PVP_SEASON_REWARD, true);

        Assert.False(RedDotManager.GetActiveRedDot(ServerRedDotType.PVP_SEASON_REWARD));
    }

    /// <summary>
    /// Both conditions must hold: the first case meets level 0 and has one free entrance, the
    /// second has no entrance left, and the third has an entrance but misses level 1. The update
    /// passes false throughout, so the lit case also proves that the argument is ignored.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(0, 0, false)]
    [InlineData(1, 1, false)]
    public void TheTowerMarkNeedsTheFirstLevelsEntryLevelAndAFreeEntrance(int entryLevel, int free, bool lit)
    {
        Fill(TowerOfChallengeDataManager.Instance, new { index = 1, requirement_Level = entryLevel });
        State.ChallengeTower.RemainFreeCount = free;

        RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.RemainTowerFreeTicket, false);

        Assert.Equal(lit, RedDotManager.GetActiveRedDot(LocalRedDotType.RemainTowerFreeTicket));
    }

    /// <summary>
    /// The mark is lit while the day's count is below the daily limit and the lock is off: 0 of 3
    /// is lit, 3 of 3 is dark, and the lock wins even at 0 of 3.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 3, true)]
    [InlineData(false, 3, 3, false)]
    [InlineData(true, 0, 3, false)]
    public void TheCollectablesMarkFollowsTheLockAndTheDaysCount(bool locked, byte collected, int daily, bool lit)
    {
        // Constants are held as text, so the Boolean lock is written as "1" or "0".
        Constants((BasisType.CollectionDungeonLockCheck, DataUnit.Boolean, locked ? "1" : "0"));
        Fill(
            CollectionDungeonDataManager.Instance,
            new
            {
                id = 10,
                collection_dailycount = daily,
                join_lv = 0,
            }
        );
        State.Collect.TodayCollect.DailyCount = collected;

        RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.RemainCollectables, false);

        Assert.Equal(lit, RedDotManager.GetActiveRedDot(LocalRedDotType.RemainCollectables));
    }

    /// <summary>
    /// No rule is called here: InitHotTime must update the flag and raise its event by itself.
    /// </summary>
    [Fact]
    public void TheHotTimeMarkFollowsTheCollectDungeon()
    {
        var collect = State.Collect;

        var heard = Hear(() => collect.InitHotTime(true, 60_000));

        Assert.Equal(["SetRedDotCollectDungeonHotTime"], heard);
        Assert.True(RedDotManager.GetActiveRedDot(LocalRedDotType.CollectDungeonHotTime));
    }

    [Theory]
    [InlineData(LocalRedDotType.NewEquipItem)]
    [InlineData(LocalRedDotType.NewCardItem)]
    [InlineData(LocalRedDotType.NewCostumeItem)]
    public void NewItemMarksAreLitWhileTheirMapHoldsAnItem(LocalRedDotType type)
    {
        // The discard arm stands for NewCostumeItem, so a new case in the theory needs an arm of
        // its own or it will fill the costume map.
        var map = type switch
        {
            LocalRedDotType.NewEquipItem => RedDotManager.NewEquips,
            LocalRedDotType.NewCardItem => RedDotManager.NewCards,
            _ => RedDotManager.NewCostumes,
        };
        // Changing the map does not move the flag. It follows only when the rule runs, which is
        // why an update comes after both the insert and the clear.
        map[7] = 1001;
        RedDotManager.UpdateRedDotByLocalRedDotType(type, false);
        Assert.Equal(type, RedDotManager.LocalRedDots);

        map.Clear();
        RedDotManager.UpdateRedDotByLocalRedDotType(type, false);
        Assert.Equal(LocalRedDotType.NONE, RedDotManager.LocalRedDots);
    }

    /// <summary>
    /// With a daily maximum of 10, 9 points are too few. At 10 the mark stays lit while a reward is
    /// left: taking only the first still leaves the pass reward, and taking both turns it dark.
    /// </summary>
    [Theory]
    [InlineData(9, false, false, false)]
    [InlineData(10, false, false, true)]
    [InlineData(10, true, false, true)]
    [InlineData(10, true, true, false)]
    public void ThePartnerWalletWaitsForFullPointsAndAnUntakenReward(int points, bool mvp, bool passMvp, bool lit)
    {
        Constants((BasisType.NftDailyMaxPoint, DataUnit.Integer, "10"));
        State.UserData.NftDailyPoint = points;
        State.UserData.IsRewardDailyMvp = mvp;
        State.UserData.IsRewardDailyPassMvp = passMvp;

        RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.PavoWallet, false);

        Assert.Equal(lit, RedDotManager.GetActiveRedDot(LocalRedDotType.PavoWallet));
    }

    /// <summary>
    /// IsOpen is left unset. A running group with 5 coins to share would light a tab if it were
    /// open, so the closed state has to override both.
    /// </summary>
    [Fact]
    public void KnightsTabsStayDarkWhileTheKnightsAreClosed()
    {
        var group = KnightsData.GetGroup;
        group.IsRunning = true;
        group.ShareRewardCoin = 5;

        foreach (var tab in KnightsTabs)
            RedDotManager.UpdateRedDotByLocalRedDotType(tab, false);

        Assert.Equal(LocalRedDotType.NONE, RedDotManager.LocalRedDots);
    }

    /// <summary>
    /// The same group as in the closed case, now with IsOpen set. The share tab is lit by the 5
    /// coins and the info tab by the group having no rune, as the test gives it none.
    /// </summary>
    [Fact]
    public void OpenKnightsShowTheirShareCoinsAndAGroupWithoutARune()
    {
        var group = KnightsData.GetGroup;
        group.IsOpen = true;
        group.IsRunning = true;
        group.ShareRewardCoin = 5;

        RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.KnightsTabShare, false);
        RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.KnightsTabInfo, false);

        Assert.Equal(LocalRedDotType.KnightsTabShare | LocalRedDotType.KnightsTabInfo, RedDotManager.LocalRedDots);
    }

    [Fact]
    public void MissionMarksWaitForTheMissionStore()
    {
        // Before the mission lists exist the rule has nothing to count, so it must keep the
        // earlier true instead of clearing it.
        RedDotManager.UpdateLocalRedDot(LocalRedDotType.RemainMissionReward, true);
        RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.RemainMissionReward, false);
        Assert.True(RedDotManager.GetActiveRedDot(LocalRedDotType.RemainMissionReward));

        var missions = MissionStateManager.Instance;
        // Neither entry counts: the weekly mission is still in progress, and an event mission with
        // status 3 is ignored under Knights_AfterCreate. The rule can now run, so the flag is
        // cleared.
        missions.WeekMissionList = [new CUserMission { m_missionState = MissionProgress.ING }];
        missions.EventMissionDic = new()
        {
            [MissionTabType.Knights_AfterCreate] = [new CUserEventMission { m_status = 3 }],
        };
        RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.RemainMissionReward, false);
        Assert.False(RedDotManager.GetActiveRedDot(LocalRedDotType.RemainMissionReward));

        // The same status 3 does count under Knights_BeforeCreate, so it is the tab key that
        // decides here.
        missions.EventMissionDic[MissionTabType.Knights_BeforeCreate] = [new CUserEventMission { m_status = 3 }];
        RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.RemainMissionReward, false);
        Assert.True(RedDotManager.GetActiveRedDot(LocalRedDotType.RemainMissionReward));
    }

    /// <summary>
    /// The tabs that must all stay dark while the knights are closed. A new knights tab flag has to
    /// be added here to be covered.
    /// </summary>
    private static LocalRedDotType[] KnightsTabs =>
        [
            LocalRedDotType.KnightsTabInfo,
            LocalRedDotType.KnightsTabShare,
            LocalRedDotType.KnightsTabKingdom,
            LocalRedDotType.KnightsTabBoss,
        ];
}
