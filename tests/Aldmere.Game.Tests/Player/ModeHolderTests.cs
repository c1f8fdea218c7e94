namespace Aldmere.Tests;

public sealed class ModeHolderTests : PlayerStateTest
{
    [Fact]
    public void ARunWithoutAGhostDoesNotReportTheSectorOfAnEarlierOne()
    {
        var dungeon = State.Dungeon;
        dungeon.SetDungeon("first", 1001, 100101);
        dungeon.SetGhostSpawnSecter(4);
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
        Assert.True(collect.IsInSafeArea(11, 500, 9));
        Assert.False(collect.IsInSafeArea(13, 0, 10));
    }

    [Fact]
    public void LeavingTheCollectDungeonKeepsTheHotTimeAndTheFirstVisitClearsIt()
    {
        var collect = State.Collect;
        collect.InitHotTime(true, 1000);

        collect.Init(true);
        Assert.True(collect.IsHotTime);

        collect.Init(false);
        Assert.False(collect.IsHotTime);
    }
}
