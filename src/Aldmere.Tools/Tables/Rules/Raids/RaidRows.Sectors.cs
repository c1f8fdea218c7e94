namespace Aldmere.Tools;

// The roost's sectors and their waves, and its monsters: the layout that goes north, then west, with a gate across
// each of its two gaps; imps and ashfangs in the first two clearings, a slagback brute guarding the second gate, and
// the wyrm's matriarch in the nest, who flares into her second phase at half health.
public sealed partial class RaidRows
{
    private const int SectorBase = 9700100;
    private const int SectorsPerTier = 10;
    private const int MonsterBase = 9700000;
    private const int MonstersPerTier = 10;
    private const int MonsterTextBase = 500970000;
    private const int MonstersRingRadius = 260;
    private const int FacingTheEntrance = 18000;
    private const int NextWaveDelay = 60;
    private const int Certain = 10000;
    private const int DeathFx = 7;

    /// <summary>The level of the story that the roost's monsters are made at, before a difficulty's strength.</summary>
    private const int RoostTier = 12;

    /// <summary>The roost's monsters: the body they wear, their name and their numbers at the normal difficulty.</summary>
    private static readonly Episodes.Figure[] Cast =
    [
        new("PebbleImp", "Cinder imp", 700, 34, 320, 40),
        new("Bramblewolf", "Ashfang", 800, 38, 420, 45),
        new("IronhideBrute", "Slagback brute", 2600, 52, 260, 80),
        new("Emberwyrm", "Emberwyrm matriarch", 9000, 180, 240, 110),
    ];

    private const int Imp = 0;
    private const int Ashfang = 1;
    private const int Brute = 2;
    private const int Matriarch = 3;

    /// <summary>Each sector's waves in the order they come, each wave its monsters.</summary>
    private static readonly int[][][] Waves =
    [
        [
            [Imp, Imp, Imp],
            [Ashfang, Ashfang, Imp],
        ],
        [
            [Ashfang, Ashfang, Ashfang],
            [Brute, Imp, Imp],
        ],
        [
            [Matriarch, Imp, Imp],
        ],
    ];

    private static int SectorId(int tier, int sector) => SectorBase + (tier * SectorsPerTier) + sector + 1;

    private static int MonsterId(int tier, int kind) => MonsterBase + (tier * MonstersPerTier) + kind + 1;

    private static IEnumerable<SourceRow> RoostRows(int tier, int strength)
    {
        var layout = Episodes.Layouts[0];
        for (var sector = 0; sector < Waves.Length; sector++)
        {
            var id = SectorId(tier, sector);
            var place = layout.Sectors[sector];
            int[] waves = [.. Enumerable.Range(1, Waves[sector].Length).Select(wave => (id * 10) + wave)];
            yield return Episodes.SectorRow(id, place, Episodes.DoorOfMarsh, waves);
            for (var w = 0; w < waves.Length; w++)
                yield return WaveRow(tier, place, waves, w, Waves[sector][w]);
        }

        for (var kind = 0; kind < Cast.Length; kind++)
            yield return MonsterRow(tier, kind, strength);
    }

    private static SourceRow WaveRow(int tier, Episodes.Place place, int[] waves, int w, int[] kinds)
    {
        var hasBoss = kinds.Contains(Matriarch);
        var columns = new Dictionary<string, object>
        {
            ["id"] = waves[w],
            ["spawn_box_pos_x"] = place.Waves.X,
            ["spawn_box_pos_z"] = place.Waves.Z,
            ["sector_clear_bool"] = true,
            ["spawn_boss_camera_bool"] = hasBoss,
            ["spawn_delay_time_value"] = w == 0 ? 0 : NextWaveDelay,
        };
        if (w < waves.Length - 1)
            columns["after_spawn_group_01"] = waves[w + 1];

        for (var m = 0; m < kinds.Length; m++)
        {
            var slot = $"mob_spawn_group_{m + 1:00}_";
            var angle = 2 * Math.PI * m / kinds.Length;
            var ring = kinds[m] == Matriarch ? 0 : MonstersRingRadius;
            columns[slot + "spawn_monster_index"] = MonsterId(tier, kinds[m]);
            columns[slot + "position_x"] = (int)(Math.Sin(angle) * ring);
            columns[slot + "position_z"] = (int)(Math.Cos(angle) * ring);
            columns[slot + "rotation_y"] = FacingTheEntrance;
        }

        return Row(ResourceType.MapSpawnGroupDataDB, columns);
    }

    private static SourceRow MonsterRow(int tier, int kind, int strength)
    {
        var figure = Cast[kind];
        var grade = kind switch
        {
            Matriarch => eGRADE.RADEBOSS,
            Brute => eGRADE.ELITE,
            _ => eGRADE.NORMAL,
        };
        var columns = Episodes.MobColumns(MonsterId(tier, kind), figure, RoostTier, grade);
        columns["name_string"] = MonsterTextBase + kind + 1;
        columns["hp"] = figure.Hp * strength;
        columns["attack_power"] = figure.Attack * strength;
        columns["scale"] = kind == Matriarch ? 1400 : 1000;
        columns["stun_resist"] = kind == Matriarch;
        columns["knockback_resist"] = kind != Imp && kind != Ashfang;
        columns["gold_drop_rate"] = kind == Matriarch ? Certain : Certain / 2;
        columns["gold_drop_min"] = 10 * strength;
        columns["gold_drop_max"] = 30 * strength;
        columns["fx_1"] = DeathFx;
        return Row(ResourceType.MobDataDB, columns);
    }

    private static IEnumerable<SourceRow> MonsterNames()
    {
        for (var kind = 0; kind < Cast.Length; kind++)
            yield return Text(MonsterTextBase + kind + 1, Cast[kind].Name);
    }
}
