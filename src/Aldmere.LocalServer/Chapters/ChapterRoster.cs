namespace Aldmere.LocalServer;

/// <summary>
/// The monsters that a chapter's waves can bring, followed through its sectors, their ghost groups and the waves that
/// each wave calls; a kill that a run reports counts only for one of these.
/// </summary>
public static class ChapterRoster
{
    public static HashSet<int> MonstersOf(MapChapterData chapter)
    {
        var monsters = new HashSet<int>();
        var waves = new Stack<int>();
        foreach (var sectorId in chapter.chapter_sector_group)
        {
            if (MapSectorDataManager.Instance.Get(sectorId) is not { } sector)
                continue;

            foreach (var wave in sector.spawn_group.Append(sector.ghost_spawn_group))
                waves.Push(wave);
        }

        var seen = new HashSet<int>();
        while (waves.TryPop(out var waveId))
        {
            if (waveId <= 0 || !seen.Add(waveId) || MapSpawnGroupDataManager.Instance.Get(waveId) is not { } wave)
                continue;

            foreach (var spawn in wave.mob_spawn_group.Where(spawn => spawn.spawnMonsterIndex > 0))
                monsters.Add(spawn.spawnMonsterIndex);

            foreach (
                var next in wave.after_spawn_group.Append(wave.call_spawn_after_finish).Append(wave.die_mob_call_spawn)
            )
                waves.Push(next);
        }

        return monsters;
    }

    /// <summary>The most gold that one kill of the monster can drop, or 0 for one that the chapter does not bring.</summary>
    public static int MostGoldOf(MapChapterData chapter, int monsterId) =>
        MonstersOf(chapter).Contains(monsterId) && MobDataManager.Instance.Get(monsterId) is { gold_drop_rate: > 0 } row
            ? Math.Max(row.gold_drop_max, 0)
            : 0;
}
