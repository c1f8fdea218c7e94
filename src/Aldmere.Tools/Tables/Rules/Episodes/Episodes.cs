namespace Aldmere.Tools;

/// <summary>
/// The two open episodes of the story, ten chapters each: the episode and chapter rows, their sectors and waves, the
/// monsters that fight in them, their rewards, music and texts. The world map lists them first; the rest is locked.
/// </summary>
public sealed partial class Episodes : TableRule
{
    private const int ChaptersPerEpisode = 10;
    private const int ScenarioRow = 11;
    private const int TextBase = 130000000;
    private const int ActionPointCost = 6;
    private const int ClearSeconds = 180;

    /// <summary>
    /// The least time, in seconds of a battle's clock, in which a chapter can be won: well below the quickest clear of
    /// a hero far stronger than the chapter, since the server refuses anything faster.
    /// </summary>
    private const int LeastClearSecondsPerSector = 4;
    private const int PotionItem = 7001;
    private const int FirstGearItem = HeroSupplies.CopperEarring;
    private const int FirstArmourTier = 1;

    /// <summary>Two satchels, so that a new hero has a stack of boxes to open at once.</summary>
    private const int SatchelsOfFirstClear = 2;
    private const int LoavesPerClear = 3;
    private const int FirstClearRubies = 20;
    private const int FullStarRewardCount = 30;
    private const int WorldText = TextBase + 901;

    /// <summary>The names of the places on the world map that are not open yet.</summary>
    private static readonly int[] LockedTexts = [TextBase + 902, TextBase + 903];

    /// <summary>The two episodes: where they are fought, their monsters and their music.</summary>
    private static readonly Episode[] All =
    [
        new(1001, "The Meadows", "MAP_Meadow", DoorOfMeadow, MeadowMusic, Meadow),
        new(1002, "The Misty Marsh", "MAP_Marsh", DoorOfMarsh, MarshMusic, Marsh),
    ];

    private sealed record Episode(int Id, string Name, string Place, int Door, int Music, Cast Cast)
    {
        public int Number => Id % 100;
    }

    public override IEnumerable<SourceRow> Rows(ContentPaths paths)
    {
        yield return ScenarioRowOf();
        yield return Text(WorldText, "The Vale");
        yield return Text(LockedTexts[0], "Ashen Peaks");
        yield return Text(LockedTexts[1], "Frost Coast");
        foreach (var row in Music())
            yield return row;

        foreach (var episode in All)
        {
            yield return EpisodeRow(episode);
            yield return Text(EpisodeText(episode), episode.Name);
            for (var number = 1; number <= ChaptersPerEpisode; number++)
            {
                foreach (var row in ChapterRows(episode, number))
                    yield return row;
            }

            foreach (var row in MonsterRows(episode))
                yield return row;
        }

        foreach (var row in SharedMonsterRows())
            yield return row;
    }

    private static SourceRow ScenarioRowOf() =>
        Row(
            ResourceType.MapScenarioInfoDataDB,
            new Dictionary<string, object>
            {
                ["id"] = ScenarioRow,
                ["select_Level"] = eSELECT_LEVEL.EASY,
                ["season_1_episode"] = All[0].Id,
                ["season_1_open"] = true,
                ["season_1_string"] = EpisodeText(All[0]),
                ["season_2_episode"] = All[1].Id,
                ["season_2_open"] = true,
                ["season_2_string"] = EpisodeText(All[1]),
                ["season_worldmap_name"] = WorldText,
                ["season_1_icon_pos_x"] = -220,
                ["season_1_icon_pos_y"] = -70,
                ["season_2_icon_pos_x"] = 240,
                ["season_2_icon_pos_y"] = 0,
                ["season_3_open"] = false,
                ["season_3_string"] = LockedTexts[0],
                ["season_3_icon_pos_x"] = -60,
                ["season_3_icon_pos_y"] = 190,
                ["season_4_open"] = false,
                ["season_4_string"] = LockedTexts[1],
                ["season_4_icon_pos_x"] = 490,
                ["season_4_icon_pos_y"] = 184,
            }
        );

    private static SourceRow EpisodeRow(Episode episode)
    {
        var columns = new Dictionary<string, object>
        {
            ["index"] = episode.Id,
            ["select_Level"] = eSELECT_LEVEL.EASY,
            ["scenario_name"] = EpisodeText(episode),
            ["episode_string"] = EpisodeText(episode),
            ["perfect_Clear_Reward_Count"] = FullStarRewardCount,
        };
        if (episode != All[0])
            columns["before_Episode_Codename"] = All[0].Id;
        else
            columns["after_Episode_Codename"] = All[1].Id;

        for (var number = 1; number <= ChaptersPerEpisode; number++)
        {
            var chapter = $"chapter_{number}_";
            columns[chapter + "index"] = ChapterId(episode, number);
            columns[chapter + "string"] = ChapterText(episode, number);
            columns[chapter + "storyDescString"] = ChapterText(episode, number) + 1;
            columns[chapter + "action_Point_Cost"] = ActionPointCost;
            columns[chapter + "firstClearRewardGold"] = GoldOf(episode, number);
            columns[chapter + "firstClearRewardCash"] = IsFirstOfStory(episode, number) ? 0 : FirstClearRubies;
            columns[chapter + "recommend_Attack_Power"] = RecommendedAttack(episode, number);
            columns[chapter + "recommend_Defence"] = RecommendedDefence(episode, number);
            columns[chapter + "mob_icon"] = ChapterId(episode, number);
            columns[chapter + "reward_item_icon"] = ChapterId(episode, number);
        }

        ChapterMapLayout.Add(columns, episode.Number);

        return Row(ResourceType.MapEpisodeDataDB, columns);
    }

    private static IEnumerable<SourceRow> ChapterRows(Episode episode, int number)
    {
        var id = ChapterId(episode, number);
        var layout = LayoutOf(number);
        var sectors = SectorIds(id);
        var columns = new Dictionary<string, object>
        {
            ["id"] = id,
            ["clear_time"] = ClearSeconds,
            ["least_clear_time"] = LeastClearSecondsPerSector * sectors.Length,
            ["reward_exp"] = ExperienceOf(episode, number),
            ["reward_money"] = GoldOf(episode, number),
            ["gold_drop_limited"] = GoldOf(episode, number) * 3,
            ["map_chapter_reward_01_type"] = eREWARD_TYPE.ITEM,
            ["map_chapter_reward_01_index"] = PotionItem,
            ["map_chapter_reward_01_count"] = 1,
            ["first_clear_reward_01_type"] = eREWARD_TYPE.RUBY,
            ["first_clear_reward_01_count"] = FirstClearRubies,
            ["first_clear_reward_02_type"] = eREWARD_TYPE.ITEM,
            ["first_clear_reward_02_index"] = HeroCards.CardPack,
            ["first_clear_reward_02_count"] = 1,
            ["chapter_bg_sound_id"] = episode.Music,
            ["filename"] = $"{episode.Place}_{layout.Suffix}",
            ["chapter_type"] = eCHAPTER_TYPE.NORMAL,
            ["reward_item_icon_id"] = id,
        };
        // The story's first chapter gives a hero its first gear and boxes on the first clear, and bread each time. Its
        // helm is named by the first class's, and the server gives each hero the helm of its own class instead.
        if (IsFirstOfStory(episode, number))
        {
            columns["first_clear_reward_01_type"] = eREWARD_TYPE.ITEM;
            columns["first_clear_reward_01_index"] = HeroGear.PieceOf(
                eREQUIREMENT_CLASS.SWORDMAN,
                eEQUIP_SLOT.HEAD,
                FirstArmourTier
            );
            columns["first_clear_reward_01_count"] = 1;
            columns["first_clear_reward_02_type"] = eREWARD_TYPE.ITEM;
            columns["first_clear_reward_02_index"] = FirstGearItem;
            columns["first_clear_reward_02_count"] = 1;
            columns["first_clear_reward_03_type"] = eREWARD_TYPE.ITEM;
            columns["first_clear_reward_03_index"] = HeroSupplies.Satchel;
            columns["first_clear_reward_03_count"] = SatchelsOfFirstClear;
            columns["map_chapter_reward_02_type"] = eREWARD_TYPE.ITEM;
            columns["map_chapter_reward_02_index"] = HeroSupplies.HoneyLoaf;
            columns["map_chapter_reward_02_count"] = LoavesPerClear;
        }

        if (number > 1)
            columns["before_chapter_id"] = id - 1;

        if (number < ChaptersPerEpisode)
            columns["after_chapter_id"] = id + 1;

        for (var k = 0; k < sectors.Length; k++)
            columns[$"sector_{k + 1:00}_id"] = sectors[k];

        yield return Row(ResourceType.MapChapterDataDB, columns);
        yield return MonsterIcons(episode, number);
        yield return RewardIcons(id);
        yield return Text(
            ChapterText(episode, number),
            $"{episode.Number}-{number} {ChapterNames[episode.Number - 1][number - 1]}"
        );
        yield return Text(ChapterText(episode, number) + 1, ChapterStories[episode.Number - 1][number - 1]);
        for (var k = 0; k < sectors.Length; k++)
        {
            var waves = WavesOf(episode, number, k, sectors.Length);
            yield return SectorRow(sectors[k], layout.Sectors[k], episode.Door, waves);
            foreach (var row in WaveRows(episode, number, layout.Sectors[k], sectors[k], waves))
                yield return row;
        }
    }

    /// <summary>The chapter's information lists its kinds of monster, its boss last.</summary>
    private static SourceRow MonsterIcons(Episode episode, int number)
    {
        var kinds = Math.Min(number, episode.Cast.Minions.Length);
        List<int> monsters = [.. Enumerable.Range(0, kinds).Select(kind => MinionOf(episode, number, kind))];
        if (BossOf(episode, number) is var boss and > 0)
            monsters.Add(boss);

        return Row(
            ResourceType.MapMobIconDataDB,
            new Dictionary<string, object> { ["id"] = ChapterId(episode, number), ["mob_Icon"] = monsters }
        );
    }

    /// <summary>The items that a clear brings, as the chapter's information shows them; the list ends with 0.</summary>
    private static SourceRow RewardIcons(int chapterId) =>
        Row(
            ResourceType.MapRewardItemIconDataDB,
            new Dictionary<string, object> { ["id"] = chapterId, ["reward_Item"] = new[] { PotionItem, 0 } }
        );

    /// <summary>How far into the story a chapter lies, from 1: the monsters and rewards grow with it.</summary>
    private static int Tier(Episode episode, int number) => ((episode.Number - 1) * ChaptersPerEpisode) + number;

    private static bool IsFirstOfStory(Episode episode, int number) => episode == All[0] && number == 1;

    // What a hero brings who has kept pace with the story: a new hero meets the first chapter's, and each chapter asks
    // for a little more than the levels alone give, so that gear and its upgrades count.
    private static int RecommendedAttack(Episode episode, int number) => 50 + (5 * (Tier(episode, number) - 1));

    private static int RecommendedDefence(Episode episode, int number) => 25 + (3 * (Tier(episode, number) - 1));

    private static int ExperienceOf(Episode episode, int number) => 80 + (40 * Tier(episode, number));

    private static int GoldOf(Episode episode, int number) => 100 + (50 * Tier(episode, number));

    private static int ChapterId(Episode episode, int number) => (episode.Id * 100) + number;

    private static int[] SectorIds(int chapterId) => [chapterId * 10 + 1, chapterId * 10 + 2, chapterId * 10 + 3];

    private static int EpisodeText(Episode episode) => TextBase + (episode.Number * 1000);

    private static int ChapterText(Episode episode, int number) => EpisodeText(episode) + (number * 10);
}
