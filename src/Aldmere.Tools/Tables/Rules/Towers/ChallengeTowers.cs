/*
 * Generates the table rows of the challenge towers from the short list in All. Rows walks each
 * tower and gives its own row, title and wards, then its floors; FloorRows adds a stage row, an
 * icon row and the waves of monsters. The rows refer to one another by number, and the same small
 * functions (FloorRow, WaveRow, IconRow, WardRow) compute both a row's id and the references to
 * it, so a numbering change belongs there. Nothing is kept between calls: all follows from the
 * tower, the floor and the constants.
 */
namespace Aldmere.Tools;

/// <summary>
/// The Tower of Trials: two towers of twenty floors, fought on a floor of their own against the story's monsters, one
/// chapter's a floor higher up every second floor, with a boss halfway up and another at the top. Each floor pays a reward, more higher
/// up, and gives back a share of the hero's health.
/// </summary>
public sealed partial class ChallengeTowers : TableRule
{
    /// <summary>
    /// Raising this also moves the halfway boss, lengthens the run of chapters that a tower needs
    /// and shifts the tiers of the second episode. Row ids leave two digits for the floor, so 99 is
    /// the limit.
    /// </summary>
    public const int Floors = 20;

    private const int TextBase = 131000000;
    private const int FloorRowBase = 9100000;
    private const int WaveRowBase = 9200000;
    private const int IconRowBase = 9300000;
    private const int HalfWay = Floors / 2;
    private const int WavesAFloor = 2;
    private const int SecondWaveDelay = 80;
    private const int RingRadius = 300;
    private const int FacingTheHero = 18000;
    private const int HealthBackOfTenThousand = 4000;
    private const int RubiesAPaidEntry = 30;

    /// <summary>
    /// Index must be unique, since it separates the towers' ids. With twenty floors a tower draws
    /// on ten chapters of its episode, from FirstChapter on.
    /// </summary>
    private static readonly Tower[] All =
    [
        new(1, "The Mossy Spire", 1, 60, "MAP_Spire_01", Episode: 1, FirstChapter: 1, eELEMENT.GROUND, WardFx: 91),
        new(2, "The Drowned Spire", 15, 60, "MAP_Spire_02", Episode: 2, FirstChapter: 1, eELEMENT.WATER, WardFx: 92),
    ];

    private sealed record Tower(
        int Index,
        string Name,
        int MinLevel,
        int MaxLevel,
        string Map,
        int Episode,
        int FirstChapter,
        eELEMENT Element,
        int WardFx
    );

    public override IEnumerable<SourceRow> Rows(ContentPaths paths)
    {
        foreach (var tower in All)
        {
            yield return TowerRow(tower);
            yield return Text(TitleText(tower), tower.Name);
            foreach (var ward in WardRows(tower))
                yield return ward;

            for (var floor = 1; floor <= Floors; floor++)
            {
                foreach (var row in FloorRows(tower, floor))
                    yield return row;
            }
        }
    }

    private static SourceRow TowerRow(Tower tower)
    {
        var columns = new Dictionary<string, object>
        {
            ["index"] = tower.Index,
            ["tittle_name"] = TitleText(tower),
            ["level_Name"] = TitleText(tower),
            ["requirement_Level"] = tower.MinLevel,
            ["requirement_Max_Level"] = tower.MaxLevel,
            ["stage_filename"] = tower.Map,
            ["cash_cost"] = RubiesAPaidEntry,
        };
        // Counts from 1 to Wards.Length just as WardRows does, so each reference here has its row.
        for (var ward = 1; ward <= Wards.Length; ward++)
            columns[$"tower_of_challenge_pc_collision{ward}"] = WardRow(tower, ward);

        for (var floor = 1; floor <= Floors; floor++)
            columns[$"stage_list_{floor}"] = FloorRow(tower, floor);

        return Row(ResourceType.TowerOfChallengeDataDB, columns);
    }

    private static IEnumerable<SourceRow> FloorRows(Tower tower, int floor)
    {
        var chapter = ChapterOf(tower, floor);
        // Zero stands for no boss, and the tests of boss > 0 further on rely on it.
        var boss = IsBossFloor(floor) ? Episodes.BossRow(tower.Episode, isLast: floor == Floors) : 0;
        var waves = WaveRows(tower, floor, chapter, boss).ToList();
        // Strength follows Tier: attack is 56 on the first tower's first floor and 50 + 6 * 40 =
        // 290 at the top of the second. Rubies follow the bare floor number, so both towers pay 10
        // halfway and 20 at the top, while floor 9 of the first pays 200 + 360 = 560 gold.
        var columns = new Dictionary<string, object>
        {
            ["id"] = FloorRow(tower, floor),
            ["stage_number"] = floor,
            ["mob_icon"] = IconRow(tower, floor),
            ["stage_recommend_attack"] = 50 + (6 * Tier(tower, floor)),
            ["stage_recommend_defence"] = 25 + (3 * Tier(tower, floor)),
            ["stage_recommend_elemental_type"] = tower.Element,
            ["stage_recommend_elemental_attack"] = 2 * Tier(tower, floor),
            ["stage_recommend_defence_elemental_type"] = tower.Element,
            ["stage_recommend_elemental_defence"] = Tier(tower, floor),
            ["Reward_type"] = IsBossFloor(floor) ? eREWARD_TYPE.RUBY : eREWARD_TYPE.GOLD,
            ["Reward_count"] = IsBossFloor(floor) ? floor : 200 + (40 * Tier(tower, floor)),
            ["stage_reward_hp_regen"] = HealthBackOfTenThousand,
            ["stage_bg_sound"] = Episodes.MusicOf(tower.Episode),
            ["clear_type"] = boss > 0 ? eCLEAR_TYPE.CLEAR_MONSTER_KILL : eCLEAR_TYPE.MONSTER_ALL_KILL,
            ["spawn_group_1"] = WaveRow(tower, floor, 1),
        };
        // Goes with the CLEAR_MONSTER_KILL type set above, and names the monster concerned; other
        // floors leave the column out.
        if (boss > 0)
            columns["clear_mob_codename"] = boss;

        yield return Row(ResourceType.TowerOfChallengeStageDataDB, columns);
        yield return MonsterIcons(tower, floor, chapter, boss);
        foreach (var wave in waves)
            yield return wave;
    }

    /// <summary>Two waves a floor, the second called when the first is out; a boss floor's boss comes with it.</summary>
    private static IEnumerable<SourceRow> WaveRows(Tower tower, int floor, int chapter, int boss)
    {
        for (var wave = 1; wave <= WavesAFloor; wave++)
        {
            var isLast = wave == WavesAFloor;
            // The boss takes the first place, with two minions whatever WaveSize says. Other waves
            // take neighbouring kinds, starting one further on with each floor and wave: on floor
            // 5 the first wave has 2 monsters from seed 6, the second 2 + 5 / 5 = 3 from seed 7.
            int[] monsters =
                isLast && boss > 0
                    ? [boss, Minion(tower, chapter, floor), Minion(tower, chapter, floor + 1)]
                    :
                    [
                        .. Enumerable
                            .Range(0, WaveSize(floor, wave))
                            .Select(k => Minion(tower, chapter, floor + wave + k)),
                    ];
            var columns = new Dictionary<string, object>
            {
                ["id"] = WaveRow(tower, floor, wave),
                ["spawn_box_pos_z"] = 500,
                ["spawn_delay_time_value"] = wave == 1 ? 0 : SecondWaveDelay,
                ["spawn_boss_camera_bool"] = isLast && boss > 0,
            };
            // The stage row names the first wave alone, so the second is reached through this
            // link. The last wave must have none, as no row follows it.
            if (!isLast)
                columns["call_spawn_after_finish"] = WaveRow(tower, floor, wave + 1);

            for (var m = 0; m < monsters.Length; m++)
            {
                var slot = $"mob_spawn_group_{m + 1:00}_";
                // Spreads the monsters evenly round a circle, the first at x 0, z 300. The boss
                // gets radius 0 and stands in the middle, its minions at 120 and 240 degrees. The
                // casts drop fractions: 259.8 becomes 259.
                var angle = 2 * Math.PI * m / monsters.Length;
                var ring = monsters[m] == boss ? 0 : RingRadius;
                columns[slot + "spawn_monster_index"] = monsters[m];
                columns[slot + "position_x"] = (int)(Math.Sin(angle) * ring);
                columns[slot + "position_z"] = (int)(Math.Cos(angle) * ring);
                columns[slot + "rotation_y"] = FacingTheHero;
            }

            yield return Row(ResourceType.MapSpawnGroupDataDB, columns);
        }
    }

    private static SourceRow MonsterIcons(Tower tower, int floor, int chapter, int boss)
    {
        // Distinct drops kinds that share a row before the count is cut to floor + 1, at most two
        // on floor 1. The boss is added after the cut, so it is never dropped.
        List<int> monsters =
        [
            .. Enumerable
                .Range(0, Episodes.KindsOfMinion)
                .Select(k => Minion(tower, chapter, k))
                .Distinct()
                .Take(Math.Min(floor + 1, Episodes.KindsOfMinion)),
        ];
        if (boss > 0)
            monsters.Add(boss);

        return Row(
            ResourceType.MapMobIconDataDB,
            new Dictionary<string, object> { ["id"] = IconRow(tower, floor), ["mob_Icon"] = monsters }
        );
    }

    /// <summary>A wave grows with the floors: two monsters and a third from the sixth floor, more higher up.</summary>
    private static int WaveSize(int floor, int wave) => 2 + (floor / (wave == 1 ? 6 : 5));

    /// <summary>The chapter whose monsters a floor meets: one chapter higher every second floor.</summary>
    private static int ChapterOf(Tower tower, int floor) => tower.FirstChapter + ((floor - 1) / 2);

    /// <summary>
    /// The remainder wraps the seed, so callers may pass any sum that is not negative.
    /// </summary>
    private static int Minion(Tower tower, int chapter, int seed) =>
        Episodes.MinionRow(tower.Episode, chapter, seed % Episodes.KindsOfMinion);

    private static bool IsBossFloor(int floor) => floor is HalfWay or Floors;

    /// <summary>
    /// Carries on from one episode to the next: floor 1 of the second episode's tower is tier 21.
    /// </summary>
    private static int Tier(Tower tower, int floor) => ((tower.Episode - 1) * Floors) + floor;

    private static int TitleText(Tower tower) => TextBase + (tower.Index * 10);

    /// <summary>
    /// Tower 2, floor 7 gives 9100207.
    /// </summary>
    private static int FloorRow(Tower tower, int floor) => FloorRowBase + (tower.Index * 100) + floor;

    private static int IconRow(Tower tower, int floor) => IconRowBase + (tower.Index * 100) + floor;

    /// <summary>
    /// Tower 1, floor 20, wave 2 gives 9201202; the single last digit allows at most nine waves a
    /// floor.
    /// </summary>
    private static int WaveRow(Tower tower, int floor, int wave) =>
        WaveRowBase + (tower.Index * 1000) + (floor * 10) + wave;
}
