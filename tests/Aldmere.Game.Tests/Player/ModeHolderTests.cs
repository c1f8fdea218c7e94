/*
 * Covers the state holders of several play modes: the dungeon run, the collect dungeon, the guild
 * war and the daily dungeon. Most are taken from State and driven directly, with table rows filled
 * only where a rule reads them. The recurring question is what a holder keeps and what it drops
 * when it is set up again. Order matters in places, as the collect dungeon finds its row only if
 * Init runs after the table is filled.
 */
namespace Aldmere.Tests;

public sealed class ModeHolderTests : PlayerStateTest
{
    [Fact]
    public void ARunWithoutAGhostDoesNotReportTheSectorOfAnEarlierOne()
    {
        var dungeon = State.Dungeon;
        dungeon.SetDungeon("first", 1001, 100101);
        dungeon.SetGhostSpawnSecter(4);
        // Confirms that the sector was recorded, so the 0 after the second SetDungeon is a real
        // reset.
        Assert.Equal(4, dungeon.GetResult(true).m_ghostspawn_sector);

        dungeon.SetDungeon("second", 1001, 100102);
        var result = dungeon.GetResult(false);

        Assert.Equal(
            (0, "second", 0, 100102),
            (result.m_ghostspawn_sector, result.m_token, result.m_bClear, result.m_chapterID)
        );
    }

    [Fact]
    public void TheCollectDungeonFindsItsSafeAreasOnceTheTablesHaveLoaded()
    {
        var collect = State.Collect;
        // The holder exists before its table is loaded; until then it has no row and treats no
        // point as being in a safe area.
        Assert.Null(collect.CDungeonData);
        Assert.False(collect.IsInSafeArea(0, 0, 0));

        Fill(
            CollectionDungeonDataManager.Instance,
            new
            {
                id = CollectDungeonData.DungeonRow,
                player_safetyzone_1_position_x = 10,
                player_safetyzone_1_position_z = 10,
                player_safetyzone_1_area_x = 4,
                player_safetyzone_1_area_y = 2,
                player_safetyzone_1_area_z = 4,
            }
        );
        collect.Init(true);

        Assert.NotNull(collect.CDungeonData);
        // The area is 4 wide around 10, so it spans 8 to 12 on x and z. 11 and 9 lie inside and 13
        // does not. Height is ignored, as y = 500 passes in spite of an area height of 2.
        Assert.True(collect.IsInSafeArea(11, 500, 9));
        Assert.False(collect.IsInSafeArea(13, 0, 10));
    }

    [Fact]
    public void LeavingTheCollectDungeonKeepsTheHotTimeAndTheFirstVisitClearsIt()
    {
        var collect = State.Collect;
        collect.InitHotTime(true, 1000);

        // Init(true) keeps the hot time and Init(false) drops it, so the flag decides whether this
        // counts as a return or a first visit.
        collect.Init(true);
        Assert.True(collect.IsHotTime);

        collect.Init(false);
        Assert.False(collect.IsHotTime);
    }

    /// <summary>
    /// A change due in 60 seconds has not come and one 60 seconds ago has. A true flag before the
    /// change or a false flag after it shows the mark; when flag and change agree, it is hidden.
    /// </summary>
    [Theory]
    [InlineData(true, 60, true)]
    [InlineData(false, -60, true)]
    [InlineData(true, -60, false)]
    [InlineData(false, 60, false)]
    public void TheHotMarkShowsWhileTheFlagDiffersFromWhetherItsChangeHasCome(bool isHot, int changeIn, bool shown)
    {
        Constants((BasisType.CollectionDungeonLockCheck, DataUnit.Boolean, "0"));
        Fill(
            CollectionDungeonDataManager.Instance,
            new { id = CollectDungeonData.DungeonRow, collection_dailycount = 3 }
        );

        var printed = CollectDungeonData.IsPrintHot(isHot, ServerTime.UtcNow.AddSeconds(changeIn), 1, 0);

        Assert.Equal(shown, printed);
        // The last argument has reached the daily count of 3, which hides the mark whatever the
        // flag and time say.
        Assert.False(CollectDungeonData.IsPrintHot(isHot, ServerTime.UtcNow.AddSeconds(changeIn), 1, 3));
    }

    [Theory]
    [InlineData(eCAMP.VALHALLA, true, false)]
    [InlineData(eCAMP.HELHEIM, false, true)]
    [InlineData(eCAMP.NONE, false, false)]
    public void AHeroIsAFriendInThePlayersCampAndAnEnemyInTheOther(eCAMP playerCamp, bool friend, bool enemy)
    {
        var collect = State.Collect;
        collect.AddPlayer(eCAMP.VALHALLA, 70);
        // Adding the same hero again does not count twice, and the AI camp below adds to neither
        // side, which gives the counts 1 and 0.
        collect.AddPlayer(eCAMP.VALHALLA, 70);
        collect.AddPlayer(eCAMP.AI, 70);
        // The camp is set after the heroes were added, so friend and enemy must be judged when
        // asked and not when a hero joins.
        State.UserData.Camp = playerCamp;

        Assert.Equal((friend, enemy), (collect.IsFriend(70), collect.IsEnemy(70)));
        Assert.Equal((1, 0), (collect.PlayerCount_A, collect.PlayerCount_B));

        collect.RemovePlayer(eCAMP.VALHALLA, 70);
        Assert.Equal(0, collect.PlayerCount_A);
    }

    [Fact]
    public void AGuildWarHeroJoinsTheSideOfItsGuildEachTimeItIsAdded()
    {
        var war = State.GuildWar;
        // Asking before any hero was added must answer false and not fail on an empty war.
        Assert.False(war.ContainAlly(1));
        var stranger = new CBattleHeroInfo
        {
            m_index = 2,
            m_shortGuildInfo = new CShortGuildInfo { m_guildID = 99 },
        };

        war.AddHero(stranger);
        // Unlike the collect dungeon's camps, the war keeps a repeated hero as a second entry.
        // Guild 99 is not the player's, so both go to the enemy side.
        war.AddHero(stranger);

        Assert.Equal(2, war.EnemyHeroes!.Count);
        Assert.True(war.ContainEnemy(2));
        Assert.Same(stranger, war.FindUnit(2));
    }

    /// <summary>
    /// 2 June 2024 is a Sunday and 8 June a Saturday, the two ends of the week where an offset
    /// between weekday numberings would show.
    /// </summary>
    [Theory]
    [InlineData(2024, 6, 2, DAILY.SUN)]
    [InlineData(2024, 6, 8, DAILY.SAT)]
    public void TheDailyDungeonSelectsTheServersWeekday(int year, int month, int day, DAILY expected)
    {
        // The server clock is shared by the tests, so its time is saved here and put back in the
        // finally block even if a check fails.
        var before = new DateTimeOffset(ServerTime.UtcNow).ToUnixTimeMilliseconds();
        var noon = new DateTimeOffset(year, month, day, 12, 0, 0, TimeSpan.Zero);
        ServerTime.Initialize(noon.ToUnixTimeMilliseconds());
        try
        {
            var daily = new DailyDungeonDataInfo();

            var heard = Hear(daily.InitDay);

            Assert.Equal((expected, (int)expected), (daily.SelectDay, daily.CDailyDungeon.m_Day));
            Assert.Equal(["OnDayChanged"], heard);
        }
        finally
        {
            ServerTime.Initialize(before);
        }
    }
}
