/*
 * Checks how StageSettingDataProxy turns table rows into a tree of sector, door, group and monster
 * proxies. Rows fills the chapter, raid, sector and spawn group tables with ids that refer to one
 * another, and Read builds a new proxy from one chapter or raid row. The tests then compare the
 * proxies with the ids and links in those rows.
 */
namespace Aldmere.Tests;

public sealed class StageSettingDataProxyTests : SceneTest
{
    /// <summary>
    /// The chapter and the raid share this id in separate tables, and both list the same two
    /// sectors.
    /// </summary>
    private const int StageId = 900;
    private const int DoorlessSector = 401;
    private const int DoorSector = 402;
    private const int Door = 7;

    private readonly Rows rows = new();

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the tables are filled again
    /// before each one.
    /// </summary>
    public StageSettingDataProxyTests() => rows.Stage();

    public override void Dispose()
    {
        rows.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The chapter row is of the ghost type and the raid row gives no chapter type, so each case
    /// expects one of the two flags and not the other.
    /// </summary>
    [Theory]
    [InlineData(StageSettingDataProxy.StageType.Dungeon, false, true)]
    [InlineData(StageSettingDataProxy.StageType.Raid, true, false)]
    public void OnlyARaidHasSectorBoxesAndOnlyAGhostChapterReadAsADungeonHasGhostSectors(
        StageSettingDataProxy.StageType type,
        bool hasRaidBoxes,
        bool isGhost
    )
    {
        // The row has to fit the type passed to Read: a raid row for Raid, a chapter row for
        // Dungeon.
        IData row =
            type == StageSettingDataProxy.StageType.Raid
                ? RaidDataManager.Instance.Get(StageId)!
                : MapChapterDataManager.Instance.Get(StageId)!;

        // The rows fill only the first two places, so the rest of the array is left out.
        var sectors = Read(row, type).SectorProxyArr.Take(2).Select(sector => sector!).ToArray();

        Assert.Equal([DoorlessSector, DoorSector], sectors.Select(sector => sector.Index));
        Assert.All(sectors, sector => Assert.Equal(isGhost, sector.IsGhostChapter));
        Assert.Equal(hasRaidBoxes, sectors[0].Data.RaidSectorProxy != null);
        Assert.Equal(hasRaidBoxes, sectors[0].Transform.Find("RaidSectorBox/RaidSector") != null);
        // Even in a raid the second sector has no box, because its row gives no sector_box_scale
        // values, while the first has 500, 100 and 500.
        Assert.Null(sectors[1].Data.RaidSectorProxy);
    }

    /// <summary>
    /// The first sector's row leaves door_object_index out and the second sets it to 7.
    /// </summary>
    [Fact]
    public void ASectorWithoutADoorHasNoDoorBoxAndOneWithADoorKeepsItsId()
    {
        var sectors = Read(
            MapChapterDataManager.Instance.Get(StageId)!,
            StageSettingDataProxy.StageType.Dungeon
        ).SectorProxyArr;

        Assert.Null(sectors[0]!.Data.DoorProxy);
        Assert.Null(sectors[0]!.Transform.Find("DoorBox"));
        Assert.Equal(Door, sectors[1]!.Data.DoorProxy!.DoorIndex);
    }

    /// <summary>
    /// Group 501 names 502, which comes after it in the sector, and 502 names 501 back. Links must
    /// therefore be resolved whichever of the two groups is read first.
    /// </summary>
    [Fact]
    public void GroupsThatCallEachOtherLinkBothWaysAndTheClearMonsterIsTheFirstOfItsRow()
    {
        var sector = Read(
            MapChapterDataManager.Instance.Get(StageId)!,
            StageSettingDataProxy.StageType.Dungeon
        ).SectorProxyArr[0]!;
        var groups = sector.Data.GroupProxy!.GroupProxyArr;

        Assert.Same(groups[1], groups[0]!.AfterSpawnGroup2);
        Assert.Same(groups[0], groups[1]!.AfterSpawnGroup1);
        Assert.Same(groups[1], groups[0]!.CallSpawnAfterFinish);
        // The sector's clear_mob_index is 3, and monster 3 stands twice in the second group.
        // Comparing by reference settles that the first of the two is taken.
        Assert.Same(groups[1]!.MonsterArr[0], sector.ClearMob);
        // Labels count from one while the arrays count from zero, so groups[1] of the first sector
        // is GROUP_2.
        Assert.Equal("SECTOR_1_GROUP_2", groups[1]!.Label);
    }

    private static StageSettingDataProxy Read(IData row, StageSettingDataProxy.StageType type)
    {
        var proxy = new GameObject("Stage").AddComponent<StageSettingDataProxy>();
        proxy.ReadSerialize(row, type);
        return proxy;
    }

    /// <summary>
    /// Each anonymous object is one row, with its property names as the columns; a row gives only
    /// the columns that the tests rely on.
    /// </summary>
    private sealed class Rows : TableFixture
    {
        private const int FirstGroup = 501;
        private const int SecondGroup = 502;
        private const int ClearMonster = 3;

        public void Stage()
        {
            Fill(
                MapChapterDataManager.Instance,
                new
                {
                    id = StageId,
                    sector_01_id = DoorlessSector,
                    sector_02_id = DoorSector,
                    chapter_type = eCHAPTER_TYPE.GHOST,
                }
            );
            Fill(
                RaidDataManager.Instance,
                new
                {
                    id = StageId,
                    sector_codename1 = DoorlessSector,
                    sector_codename2 = DoorSector,
                }
            );
            Fill(
                MapSectorDataManager.Instance,
                new
                {
                    id = DoorlessSector,
                    clear_mob_index = ClearMonster,
                    sector_box_scale_x = 500,
                    sector_box_scale_y = 100,
                    sector_box_scale_z = 500,
                    spawn_group_01 = FirstGroup,
                    spawn_group_02 = SecondGroup,
                },
                new { id = DoorSector, door_object_index = Door }
            );
            Fill(
                MapSpawnGroupDataManager.Instance,
                new
                {
                    id = FirstGroup,
                    call_spawn_after_finish = SecondGroup,
                    after_spawn_group_02 = SecondGroup,
                    mob_spawn_group_01_spawn_monster_index = 1,
                },
                new
                {
                    id = SecondGroup,
                    after_spawn_group_01 = FirstGroup,
                    mob_spawn_group_01_spawn_monster_index = ClearMonster,
                    mob_spawn_group_02_spawn_monster_index = ClearMonster,
                }
            );
        }
    }
}
