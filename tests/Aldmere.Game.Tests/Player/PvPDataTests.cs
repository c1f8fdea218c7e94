/*
 * Checks the PvP state: entry points that recharge with time, the ranking reset, team scores, the
 * waiting room and hero levels for the loading screen. The constructor sets a maximum of five
 * points and a recovery time of 300,000 milliseconds, the same 300 seconds that the recharge tests
 * pass in. Each test works on a PvPData of its own, while the own hero's index is set in the
 * shared State.
 */
namespace Aldmere.Tests;

public sealed class PvPDataTests : PlayerStateTest
{
    private const long OwnHero = 55;

    private readonly PvPData pvp = new();

    public PvPDataTests()
    {
        Constants(
            (BasisType.MaxPvpApPoint, DataUnit.Integer, "5"),
            (BasisType.PvpPointRecoveryTime, DataUnit.Integer, "300000")
        );
        State.UserData.HeroIndex = OwnHero;
    }

    private static CBattleHeroInfo Hero(long index, int grade = 0) => new() { m_index = index, m_pvp_grade = grade };

    [Fact]
    public void ALongAbsenceRechargesOnePointPerPeriodUpToTheMaximum()
    {
        pvp.SetPvPEnterPointData(3, 300, true);
        // 650 seconds hold two full periods, so 3 points become 5. At the maximum the odd 50
        // seconds are dropped and no charge time is left.
        EngineLoop.Run(650);

        pvp.RechargePvPEnterPoints();

        Assert.Equal((5, 0), (pvp.PvPEnterPoint, pvp.PvPEnterPointChargeSec));
        Assert.True(pvp.IsFullPvPEnterPoint);
    }

    [Fact]
    public void TheOvershootOfAPeriodCarriesIntoTheNext()
    {
        pvp.SetPvPEnterPointData(1, 300, true);
        // 350 seconds give one point and 50 seconds towards the next, which leaves 250. The range
        // allows for a reading in whole seconds.
        EngineLoop.Run(350);

        pvp.RechargePvPEnterPoints();

        Assert.Equal(2, pvp.PvPEnterPoint);
        Assert.InRange(pvp.RemainChargeSecPvPEnterPoint, 249, 250);
    }

    [Fact]
    public void FullPointsStoreNoChargeTimeAndAnnounceTheTickets()
    {
        var heard = Hear(() => pvp.SetPvPEnterPointData(5, 120, true));

        Assert.Equal(0, pvp.PvPEnterPointChargeSec);
        Assert.Equal(["NOTI_PvP_Tickets"], heard);
    }

    [Fact]
    public void TheRankingResetEndsARunningSeasonWhenItIsRead()
    {
        var record = new CPvPRankingInfo();
        record.m_curr_ranking.m_end_week_time = 1;
        record.m_curr_ranking.m_rank_state = PvpRankingState.ING;
        pvp.SetMyRecord(record);
        EngineLoop.Run(0.6f);

        // Reading the property is what ends the season, so this comes before the check of the
        // state. The 0.4 seconds left read as 0, and the state changes in the very record that was
        // passed in.
        Assert.Equal(0, pvp.RemainResetRankingSec);
        Assert.Equal(PvpRankingState.NONE, record.m_curr_ranking.m_rank_state);
    }

    /// <summary>
    /// The hero's own score of 100 is kept even for 40, who is on neither side; the 7 goes only to
    /// the side that lists the hero.
    /// </summary>
    [Theory]
    [InlineData(OwnHero, 7, 0)]
    [InlineData(2, 7, 0)]
    [InlineData(9, 0, 7)]
    [InlineData(40, 0, 0)]
    public void AScoreMovesTheTeamScoreOfTheHerosSide(long hero, int ally, int enemy)
    {
        pvp.SetAllyHeroes([Hero(OwnHero), Hero(2), null]);
        pvp.SetEnemyHeroes([Hero(9), null, null]);

        pvp.SetScore(hero, 100, 7);

        Assert.Equal((100, ally, enemy), (pvp.GetScore(hero), pvp.AllyTeamScore, pvp.EnemyTeamScore));
    }

    [Fact]
    public void ABotTakesTheGradeSeenInTheWaitingRoomByItsBandedIndex()
    {
        pvp.SetHero(Hero(-3, grade: 4), 0);
        // -20000003 is -3 with -20,000,000 added, and the two count as the same bot. The grade is
        // written into the object handed to SetAllyHeroes.
        var bot = Hero(-20000003);

        pvp.SetAllyHeroes([bot, null, null]);

        Assert.Equal(4, bot.m_pvp_grade);
    }

    [Fact]
    public void LeavingAWaitingRoomEmptiesOnlyThatSlot()
    {
        pvp.SetHero(Hero(1), 0);
        pvp.SetHero(Hero(2), 2);
        pvp.SetReadyState(2, PvPRoomCharReady.Comeback);
        // The room has three slots, so a state for slot 5 is ignored.
        pvp.SetReadyState(5, PvPRoomCharReady.Ready);
        Assert.True(pvp.IsExistComebackMember);

        // The 2 is both the slot and the index of the hero in it. The slot's Comeback state goes
        // back to None along with the hero.
        pvp.RemoveHero(2);

        Assert.Equal([1L], pvp.AllyHeroes!.OfType<CBattleHeroInfo>().Select(hero => hero.m_index));
        Assert.Equal([PvPRoomCharReady.None, PvPRoomCharReady.None, PvPRoomCharReady.None], pvp.RoomReadyState);
    }

    [Fact]
    public void ALeavingHeroIsListedOnceAndTheLoadingScreenFindsLevelsByIndex()
    {
        pvp.OutHero(4);
        pvp.OutHero(4);
        Assert.Equal([4L], pvp.OutHeroIndexList!);

        pvp.SetAllyHeroes([new CBattleHeroInfo { m_index = 8, m_level = 30 }, null, null]);
        // Ally levels come from the heroes set just before, so the order matters, while enemy
        // levels come from the opponent's record. Hero 8 is an ally, so asking for it with the
        // flags used for the enemy gives 0.
        pvp.SetLoadingAllyData();
        pvp.SetLoadingEnemyData(
            new CPvP_OpponentInfo
            {
                m_hero_info = new() { m_index = 9, m_level = 21 },
            }
        );

        Assert.Equal(
            (30, 21, 0),
            (pvp.GetHeroLevel(8, true, true), pvp.GetHeroLevel(9, false, false), pvp.GetHeroLevel(8, false, false))
        );
    }
}
