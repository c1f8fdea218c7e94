namespace Aldmere.Tools;

/// <summary>
/// The daily dungeon: a dungeon for each weekday, four levels each, on the tower's round halls against the story's
/// monsters. Each weekday asks for one of the four goals (every monster, one named monster, a number of kills, or
/// outlasting the clock), and each level pays more gold and potions than the one below it.
/// </summary>
public sealed class DailyDungeons : TableRule
{
    public const int RowBase = 9400000;
    public const int Levels = 4;
    private const int WaveRowBase = 9500000;
    private const int ClearSeconds = 120;
    private const int SurvivalSeconds = 45;
    private const int KillsToClear = 6;
    private const int WaveDelay = 60;
    private const int RingRadius = 320;
    private const int FacingTheHero = 18000;

    /// <summary>The healing potion of the starting kit, which each level pays one more of.</summary>
    private const int HealingPotion = 7001;

    private static readonly eCLEAR_TYPE[] GoalOfDay =
    [
        eCLEAR_TYPE.MONSTER_ALL_KILL,
        eCLEAR_TYPE.CLEAR_MONSTER_KILL,
        eCLEAR_TYPE.MONSTER_KILL_COUNT,
        eCLEAR_TYPE.SURVIVAL_CHARACTER,
    ];

    /// <summary>The row of a weekday's level, Sunday 1 to Saturday 7 and Easy 1 to Expert 4.</summary>
    public static int RowOf(int day, int level) => RowBase + (day * 10) + level;

    public override IEnumerable<SourceRow> Rows(ContentPaths paths)
    {
        for (var day = 1; day <= 7; day++)
        {
            for (var level = 1; level <= Levels; level++)
            {
                foreach (var row in LevelRows(day, level))
                    yield return row;
            }
        }
    }

    private static IEnumerable<SourceRow> LevelRows(int day, int level)
    {
        var goal = GoalOfDay[(day - 1) % GoalOfDay.Length];
        var episode = level <= 2 ? 1 : 2;
        var chapter = ((level - 1) % 2 * 5) + 3;
        var boss = Episodes.BossRow(episode, isLast: level % 2 == 0);
        var columns = new Dictionary<string, object>
        {
            ["id"] = RowOf(day, level),
            ["bg_sound"] = Episodes.MusicOf(episode),
            ["filename"] = episode == 1 ? "MAP_Spire_01" : "MAP_Spire_02",
            ["recommend_attack_power"] = 60 + (40 * level),
            ["recommend_defence"] = 30 + (20 * level),
            ["dungeon_mob_icon"] = RowOf(day, level),
            ["clear_type"] = goal,
            ["clear_time"] = goal == eCLEAR_TYPE.SURVIVAL_CHARACTER ? SurvivalSeconds : ClearSeconds,
            ["reward_type_01"] = eREWARD_TYPE.GOLD,
            ["reward_count_01"] = 300 * level,
            ["reward_type_02"] = eREWARD_TYPE.ITEM,
            ["reward_codename_02"] = HealingPotion,
            ["reward_count_02"] = level,
            ["spawn_group_1"] = WaveRow(day, level, 1),
        };
        if (goal == eCLEAR_TYPE.CLEAR_MONSTER_KILL)
            columns["clear_monster"] = boss;

        if (goal == eCLEAR_TYPE.MONSTER_KILL_COUNT)
            columns["clear_count"] = KillsToClear + level;

        yield return Row(ResourceType.DailyDungeonDataDB, columns);
        List<int> icons =
        [
            .. Enumerable.Range(0, Episodes.KindsOfMinion).Select(k => Episodes.MinionRow(episode, chapter, k)),
        ];
        if (goal == eCLEAR_TYPE.CLEAR_MONSTER_KILL)
            icons.Add(boss);

        yield return Row(
            ResourceType.MapMobIconDataDB,
            new Dictionary<string, object> { ["id"] = RowOf(day, level), ["mob_Icon"] = icons }
        );
        for (var wave = 1; wave <= 3; wave++)
            yield return WaveRowOf(
                day,
                level,
                wave,
                episode,
                chapter,
                goal == eCLEAR_TYPE.CLEAR_MONSTER_KILL ? boss : 0
            );
    }

    /// <summary>Three waves, each called when the one before it is out; a named monster comes with the last.</summary>
    private static SourceRow WaveRowOf(int day, int level, int wave, int episode, int chapter, int boss)
    {
        int[] monsters =
            wave == 3 && boss > 0
                ? [boss, Episodes.MinionRow(episode, chapter, 0)]
                : [.. Enumerable.Range(0, 2 + level).Select(k => Episodes.MinionRow(episode, chapter, k + wave))];
        var columns = new Dictionary<string, object>
        {
            ["id"] = WaveRow(day, level, wave),
            ["spawn_box_pos_z"] = 500,
            ["sector_clear_bool"] = true,
            ["spawn_delay_time_value"] = wave == 1 ? 0 : WaveDelay,
        };
        if (wave < 3)
            columns["call_spawn_after_finish"] = WaveRow(day, level, wave + 1);

        for (var m = 0; m < monsters.Length; m++)
        {
            var slot = $"mob_spawn_group_{m + 1:00}_";
            var angle = 2 * Math.PI * m / monsters.Length;
            var ring = monsters[m] == boss ? 0 : RingRadius;
            columns[slot + "spawn_monster_index"] = monsters[m];
            columns[slot + "position_x"] = (int)(Math.Sin(angle) * ring);
            columns[slot + "position_z"] = (int)(Math.Cos(angle) * ring);
            columns[slot + "rotation_y"] = FacingTheHero;
        }

        return Row(ResourceType.MapSpawnGroupDataDB, columns);
    }

    private static int WaveRow(int day, int level, int wave) => WaveRowBase + (day * 100) + (level * 10) + wave;
}
