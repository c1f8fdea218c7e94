/*
 * Checks which column each field of the wide world tables is read from. Numbered makes a row whose
 * cells hold their own column numbers, so an expected value is also the column it must come from,
 * and a layout shifted by one shows up as a number off by one. VectorAt and RewardAt build the
 * value that three neighbouring columns give, with vectors scaled by a hundredth. The width of a
 * row matters as well, because some tables accept rows of several lengths.
 */
namespace Aldmere.Tests;

/// <summary>The wide rows and those with several layouts, against column numbers stated here.</summary>
public sealed class WorldColumnTests : TableFixture
{
    [Fact]
    public void Sector()
    {
        // Columns listed in texts become "c" and their number, as a text field needs: door_name is
        // "c39", while end_box_fx_1_name is a plain number despite its name.
        var sector = Load(MapSectorDataManager.Instance, Numbered(70, texts: [2, 13, 39])).EntireItems.Single();

        Assert.Equal(
            [VectorAt(3), VectorAt(20), VectorAt(35), VectorAt(43), VectorAt(46), VectorAt(55)],
            [
                sector.start_box_pos,
                sector.end_box_rotation,
                sector.fx_2_rotation,
                sector.door_object_rotation,
                sector.door_object_scale,
                sector.sector_box_scale,
            ]
        );
        Assert.Equal(
            (24, "c39", 49, 59),
            (sector.end_box_fx_1_name, sector.door_name, sector.clear_type, sector.ghost_spawn_time)
        );
        Assert.Equal(Enumerable.Range(60, 10), sector.spawn_group);
        // RawData reaches the same cells by column name; the tenth spawn group is the last column,
        // 60 + 9 = 69.
        Assert.Equal(69, sector.RawData["spawn_group_10"]);
    }

    [Fact]
    public void SpawnGroup()
    {
        var wave = Load(MapSpawnGroupDataManager.Instance, Numbered(102, flags: [1, 6, 14])).EntireItems.Single();

        Assert.Equal([8, 9, 10], wave.after_spawn_group);
        Assert.Equal(
            (VectorAt(3), 13, VectorAt(18), 21),
            (
                wave.spawn_box_pos,
                wave.spawn_delay_time_value,
                wave.spawn_boss_camera_rotation,
                wave.spawn_boss_camera_time
            )
        );
        Assert.Equal(new SpawnData(22, 23, VectorAt(24), VectorAt(27)), wave.mob_spawn_group[0]);
        // Each spawn takes eight columns: two numbers, a position and a rotation. The tenth thus
        // starts at 22 + 9 * 8 = 94 and ends at 101, the last cell of the row, and the second
        // starts at 30.
        Assert.Equal(new SpawnData(94, 95, VectorAt(96), VectorAt(99)), wave.mob_spawn_group[9]);
        Assert.Equal(30, wave.RawData["mob_spawn_group_02_spawn_monster_index"]);
    }

    [Fact]
    public void ChapterEpisodeAndScenario()
    {
        var chapter = Load(MapChapterDataManager.Instance, Numbered(40, texts: [27])).EntireItems.Single();
        var episode = Load(MapEpisodeDataManager.Instance, Numbered(211)).EntireItems.Single();
        // Each season entry takes six columns from 7 on, with its flag second. The flags therefore
        // stand at 8, 14 and so on up to 92, fifteen in all.
        var page = Load(MapScenarioInfoDataManager.Instance, Numbered(97, flags: [.. Enumerable.Sequence(8, 92, 6)]))
            .EntireItems.Single();

        Assert.Equal(
            (12, RewardAt(23), RewardAt(28), 38, 39),
            (
                chapter.chapter_sector_group[9],
                chapter.map_Chapter_Reward_Group[2],
                chapter.first_Clear_Reward_Group[0],
                chapter.reward_item_icon_id,
                chapter.least_clear_time
            )
        );
        Assert.Equal(
            (153, 165, 168),
            (
                episode.chapter_Group[9].chapterIndex,
                (int)episode.chapter_Group[9].recommend_Element_Defence_Type,
                episode.chapter_Group[9].chapter_Mob_Icon
            )
        );
        Assert.Equal(
            (190, new Vector2(209, 210) * 0.01f),
            (episode.unlock_raid_episode, episode.map_flag_position_line10)
        );
        // The last entry starts at 7 + 14 * 6 = 91. Its position is taken as it stands, unlike the
        // flag position above, which is in hundredths.
        Assert.Equal(new EpisodeInfo(91, true, 93, 94, new Vector2(95, 96)), page.season_Group[14]);
    }

    [Fact]
    public void RaidAndDailyDungeon()
    {
        var raid = Load(RaidDataManager.Instance, Numbered(64, texts: [6, 7, 8])).EntireItems.Single();
        var daily = Load(DailyDungeonDataManager.Instance, Numbered(49, texts: [2])).EntireItems.Single();

        Assert.Equal(
            (RewardAt(34), VectorAt(37), VectorAt(60)),
            (raid.raid_reward_group[2], raid.player_codename_1, raid.player_rotation_3)
        );
        // The twenty spawn groups follow the rotation's three columns, so they run from 29 to 48,
        // the end of the row.
        Assert.Equal(
            (RewardAt(14), VectorAt(26), 48),
            (daily.daily_dungeon_reward_group[0], daily.player_rotation, daily.spawn_group[19])
        );
        Assert.Equal(32, raid.RawData["reward_codename_02"]);
    }

    [Fact]
    public void AnAccumulatedMissionDropsItsEmptyTiers()
    {
        var cells = Numbered(118);
        // A tier takes four columns from 4 on, and a zero in its first column marks it as empty;
        // this clears the second tier.
        cells[8] = 0;

        var tiers = Load(AccumulateMissionDataManager.Instance, cells).EntireItems.Single().conditions;

        Assert.Equal([new(4, 5, 6, 7), new(12, 13, 14, 15)], tiers[..2]);
        // The tiers run up to column 115, which makes (116 - 4) / 4 = 28; without the empty one 27
        // remain, still in column order.
        Assert.Equal((27, new ConditionList(112, 113, 114, 115)), (tiers.Count, tiers[^1]));
    }

    /// <summary>
    /// These row lengths select layouts without one of the fields, which then keeps its default of
    /// 0, false or null. The other expected numbers are the columns of the shorter layout, so they
    /// would be wrong for the full one.
    /// </summary>
    [Fact]
    public void OlderLayoutsLackAColumn()
    {
        var bracket = Load(PvpRankRewardDataManager.Instance, Numbered(9)).EntireItems.Single();
        var pass = Load(AdventureEventConfigDataManager.Instance, Numbered(10)).EntireItems.Single();
        var emblem = Load(GuildEmblemRankDataManager.Instance, Numbered(8, texts: [7])).EntireItems.Single();
        var timed = Load(EventMainDataManager.Instance, Numbered(138)).EntireItems.Single();

        Assert.Equal((0, 2, RewardAt(6)), (bracket.pvp_division, bracket.pvp_rank, bracket.Reward2));
        Assert.Equal((false, 3, RewardAt(7)), (pass.pass_lock, pass.TabNameId, pass.LicenseReward2));
        Assert.Null(emblem.BigEmblemPath);
        Assert.Equal((132, 137, 0), (timed.event_condition[16].value7, timed.event_ux_type, timed.events_sequence));
    }

    [Fact]
    public void AnNftRewardRowIsSkippedWhenTooLongAndRefusedWithAnImpossibleType()
    {
        var cells = Numbered(11);
        cells[8] = 300;

        // With twelve cells the row can still be found by its id, 0, but its rewards are not read.
        Assert.Null(Load(MapNftRewardDataManager.Instance, Numbered(12)).Get(0)!.rare_mob_reward);
        Assert.Equal(RewardAt(8), Load(MapNftRewardDataManager.Instance, Numbered(11)).Get(0)!.unique_mob_reward);
        // A reward type must fit in a byte here, so 300 fails the load instead of wrapping round.
        Assert.Throws<InvalidDataException>(() => Load(MapNftRewardDataManager.Instance, cells));
    }
}
