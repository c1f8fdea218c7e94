/*
 * Checks the rules that DungeonManager, the chapter and sector states and ChapterNumbering apply
 * to a dungeon. Tests that need table rows fill them through Rows before they make a state or
 * count monsters, since the states read their sectors from the tables. The rows are disposed
 * before the scene is.
 */
namespace Aldmere.Tests;

/// <summary>The dungeon's kind, its monster ids, the chapter's sectors and the count of the monsters to cache.</summary>
public sealed class DungeonRulesTests : SceneTest
{
    private readonly Rows rows = new();

    public override void Dispose()
    {
        rows.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Only static members are read here, with no use of Instance, so no manager has been set up.
    /// </summary>
    [Fact]
    public void WithoutAManagerTheGameIsInNoDungeonAndRunsOnRealTime()
    {
        Assert.Equal(DungeonType.None, DungeonManager.DungeonType);
        // The kind is None, yet asking for None gives false: without a manager, no match is
        // reported even for the equal kind.
        Assert.False(DungeonManager.IsDungeon(DungeonType.None));
        Assert.True(DungeonManager.UseUnscaledTime);
        Assert.False(DungeonManager.IsFirstChapter);
    }

    [Theory]
    [InlineData(DungeonType.Scenario, false)]
    [InlineData(DungeonType.Daily, false)]
    [InlineData(DungeonType.ChallengeTower, false)]
    [InlineData(DungeonType.Raid, true)]
    [InlineData(DungeonType.PvP, true)]
    public void OnlyTheClientsOwnBattlesRunOnScaledTime(DungeonType type, bool unscaled)
    {
        DungeonManager.Instance.Init(type);

        Assert.Equal(unscaled, DungeonManager.UseUnscaledTime);
        Assert.True(DungeonManager.IsDungeon(type));
        // Asking for Scenario must fail in the other four cases, which shows that IsDungeon
        // compares the kind and does not merely tell that some dungeon runs.
        Assert.Equal(type == DungeonType.Scenario, DungeonManager.IsDungeon(DungeonType.Scenario));
    }

    /// <summary>
    /// No monster row is filled in, so each call returns null, yet the count reaches 3. The ids of
    /// later monsters thus do not depend on whether earlier ones could be made.
    /// </summary>
    [Fact]
    public void EveryMonsterTakesTheNextIdEvenWhenItCannotBeMade()
    {
        var dungeon = DungeonManager.Instance;
        Assert.Null(dungeon.CreateMonster(12345, false));
        Assert.Null(dungeon.CreateMonster(12345, false));
        Assert.Null(dungeon.CreateMonster(12345, false));

        Assert.Equal(3, dungeon.MonsterCount);
    }

    /// <summary>The sector's state object is reused by the next run: it starts neither current nor counting the ghosts.</summary>
    [Fact]
    public void AReusedSectorStartsNeitherCurrentNorCountingTheGhosts()
    {
        const int Sector = 402;
        const int RunSeconds = 40;
        DungeonManager.Instance.Init(DungeonType.Scenario);
        // The chapter's ghost type and the row's ghost_spawn_time together give the setting in
        // which the timer notes its start.
        VData.Instance.Dungeon.mapChapterData = new MapChapterData { chapter_Type = eCHAPTER_TYPE.GHOST };
        rows.GhostSector(Sector);
        var sector = new SectorSingleState();
        sector.SetParams(7, Sector, 0);
        sector.IsCurrent = true;
        VData.Instance.Dungeon.SetProgressTime(RunSeconds);
        sector.OnStartGameTimer();
        // This makes sure that the first run left a mark, as otherwise the checks after the second
        // SetParams would prove nothing.
        Assert.Equal(RunSeconds, sector.StartSectorTime);

        sector.SetParams(7, Sector, 0);

        Assert.False(sector.IsCurrent);
        // The value for not counting is -1, because 0 could be a true start time.
        Assert.Equal(-1, sector.StartSectorTime);
    }

    [Fact]
    public void ASectorsNumberCountsTheEmptyPlacesOfItsChapter()
    {
        // The middle place is empty: it makes no sector state but still uses up number 1, so
        // sector 302 gets number 2.
        rows.Chapter(7, [301, 0, 302]);
        var chapter = GameStateManager.Instance.AddSubState<ChapterSingleState>(7);

        Assert.Equal([0, 2], chapter.Sectors.Select(sector => sector.SectorNumber));
        Assert.Equal([301, 302], chapter.Sectors.Select(sector => sector.SectorIndex));
        Assert.False(chapter.IsClear());
    }

    [Fact]
    public void AChapterWithoutSectorsIsClearAtOnce()
    {
        // A sector id of 0 is an empty place, so the chapter ends up with no sectors at all.
        rows.Chapter(8, [0]);
        var chapter = GameStateManager.Instance.AddSubState<ChapterSingleState>(8);

        Assert.Empty(chapter.Sectors);
        Assert.True(chapter.IsClear());
        // With no last sector to ask, the position falls back to zero instead of failing.
        Assert.Equal(Vector3.Zero, chapter.GetLastSectorEndBoxPosition());
    }

    /// <summary>
    /// Both waves hold three of monster 3, and the first always holds the sector. If the second
    /// does not, the crowds can stand together and count 3 + 3 = 6; if both hold, only the larger
    /// crowd counts, 3.
    /// </summary>
    [Theory]
    [InlineData(false, 6)]
    [InlineData(true, 3)]
    public void AWaveThatHoldsItsSectorCountsOnlyItsLargestCrowd(bool isSecondHolding, int expected)
    {
        rows.Waves(isSecondHolding);

        var counts = DungeonManager.CollectMonsters([401]);

        // The counts are keyed by the monster's index, here 3, which is not itself a number of
        // monsters.
        Assert.Equal(expected, counts[3]);
    }

    /// <summary>
    /// Chapter 5 of episode 1001 becomes 1001 * 100 + 5 = 100105, while an id that is already whole
    /// comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(5, 100105)]
    [InlineData(100105, 100105)]
    [InlineData(10, 100210)]
    public void AChapterNamedWithinItsEpisodeGetsItsWholeId(int listed, int whole)
    {
        // Integer division drops the last two digits, the chapter's place in its episode: 100210
        // gives 1002.
        var episode = whole / 100;
        Assert.Equal(whole, ChapterNumbering.ToChapterId(episode, listed));
    }

    private sealed class Rows : TableFixture
    {
        /// <summary>
        /// Places beyond the array's end become 0, the same as an empty place. The array needs at
        /// least one element, and elements after the third are not used.
        /// </summary>
        public void Chapter(int id, int[] sectors)
        {
            Fill(
                MapChapterDataManager.Instance,
                new
                {
                    id,
                    sector_01_id = sectors[0],
                    sector_02_id = sectors.ElementAtOrDefault(1),
                    sector_03_id = sectors.ElementAtOrDefault(2),
                }
            );
        }

        /// <summary>A sector held by its waves, whose ghosts come after a while.</summary>
        public void GhostSector(int id) =>
            Fill(
                MapSectorDataManager.Instance,
                new
                {
                    id,
                    clear_type = 0,
                    ghost_spawn_time = 3000,
                }
            );

        /// <summary>
        /// The two groups differ only in sector_clear_bool, so a change in the count can come from
        /// nothing else.
        /// </summary>
        public void Waves(bool isSecondHolding)
        {
            Fill(
                MapSectorDataManager.Instance,
                new
                {
                    id = 401,
                    spawn_group_01 = 501,
                    spawn_group_02 = 502,
                }
            );
            Fill(
                MapSpawnGroupDataManager.Instance,
                new
                {
                    id = 501,
                    sector_clear_bool = true,
                    mob_spawn_group_01_spawn_monster_index = 3,
                    mob_spawn_group_02_spawn_monster_index = 3,
                    mob_spawn_group_03_spawn_monster_index = 3,
                },
                new
                {
                    id = 502,
                    sector_clear_bool = isSecondHolding,
                    mob_spawn_group_01_spawn_monster_index = 3,
                    mob_spawn_group_02_spawn_monster_index = 3,
                    mob_spawn_group_03_spawn_monster_index = 3,
                }
            );
        }
    }
}
