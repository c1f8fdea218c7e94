namespace Aldmere.Tools;

// The waves of a chapter's sectors: each sector's first wave starts when the hero leaves its start box, and every
// wave calls the next when it is beaten. The fifth and tenth chapters end with a boss and its entrance.
public sealed partial class Episodes
{
    private const int MonstersRingRadius = 260;
    private const int FacingTheEntrance = 18000;
    private const int BossWaveMinions = 2;

    /// <summary>The waves of one sector, by id, in the order in which they come.</summary>
    private static int[] WavesOf(Episode episode, int number, int sector, int sectorCount)
    {
        var sectorId = SectorIds(ChapterId(episode, number))[sector];
        var count =
            number == 1 ? (sector == 0 ? 1 : 2)
            : sector == sectorCount - 1 ? 3
            : 2;
        return [.. Enumerable.Range(1, count).Select(wave => (sectorId * 10) + wave)];
    }

    private static IEnumerable<SourceRow> WaveRows(Episode episode, int number, Place place, int sectorId, int[] waves)
    {
        var isLastSector = sectorId % 10 == 3;
        for (var w = 0; w < waves.Length; w++)
        {
            var isLastWave = w == waves.Length - 1;
            var boss = isLastSector && isLastWave ? BossOf(episode, number) : 0;
            var monsters =
                boss > 0
                    ? [boss, .. Enumerable.Repeat(MinionOf(episode, number, 0), BossWaveMinions)]
                    : MinionsOf(episode, number, w + (sectorId % 10));
            var columns = new Dictionary<string, object>
            {
                ["id"] = waves[w],
                ["spawn_box_pos_x"] = place.Waves.X,
                ["spawn_box_pos_z"] = place.Waves.Z,
                ["sector_clear_bool"] = true,
                ["spawn_boss_camera_bool"] = boss > 0,
                ["spawn_delay_time_value"] = w == 0 ? 0 : 60,
            };
            if (!isLastWave)
                columns["after_spawn_group_01"] = waves[w + 1];

            for (var m = 0; m < monsters.Length; m++)
            {
                var slot = $"mob_spawn_group_{m + 1:00}_";
                var angle = 2 * Math.PI * m / monsters.Length;
                var ring = monsters[m] == boss ? 0 : MonstersRingRadius;
                columns[slot + "spawn_monster_index"] = monsters[m];
                columns[slot + "position_x"] = (int)(Math.Sin(angle) * ring);
                columns[slot + "position_z"] = (int)(Math.Cos(angle) * ring);
                columns[slot + "rotation_y"] = FacingTheEntrance;
            }

            if (boss > 0)
            {
                columns["spawn_boss_camera_offset_y"] = 300;
                columns["spawn_boss_camera_offset_z"] = -650;
                columns["spawn_boss_camera_rotation_x"] = 1500;
                columns["spawn_boss_camera_time"] = 250;
            }

            yield return Row(ResourceType.MapSpawnGroupDataDB, columns);
        }
    }

    /// <summary>A wave grows with the chapter, and the episode's kinds of monster join one by one.</summary>
    private static int[] MinionsOf(Episode episode, int number, int seed)
    {
        var size = 3 + (number > 4 ? 1 : 0);
        var kinds = Math.Min(number, episode.Cast.Minions.Length);
        return [.. Enumerable.Range(0, size).Select(i => MinionOf(episode, number, (i + seed) % kinds))];
    }
}
