/*
 * Tallies the monsters of the coming battle and feeds the tally to the sound pools, the effect
 * pools and the pooling of cached units. PrecacheMonsterAffect fills PrecacheMonsters through
 * CountBattleMonsters, which picks the tables by battle kind and folds their spawn groups together
 * with Merge. PrecacheMonster only reads that property, so it makes nothing unless
 * PrecacheMonsterAffect has run before it, and that in turn needs DgType to be set.
 */
namespace Aldmere;

// The sounds, effects and cached monsters of the coming battle, counted once from its tables.
public sealed partial class DungeonManager
{
    private const string CachedNameFormat = "{0}-{1}";
    private const string CachedMark = "Cached";

    /// <summary>Monster index to the most of that monster that the battle spawns at once.</summary>
    public Dictionary<int, int>? PrecacheMonsters { get; private set; }

    public void PrecacheAvatarAffect()
    {
        if (VData.Instance.ActorMng.GetActor(VData.Instance.UserData.HeroIndex) is not { } actor)
            return;

        SoundManager.Instance.CreatePlayerPool(actor, false);
        ParticleEffectManager.Instance.CreatePlayerPool(actor, false);
    }

    public void PrecacheMonsterAffect()
    {
        // A null count, from a kind without tables here or from a missing row, is not kept, so the
        // next call counts again. An empty dictionary is kept and simply stops at the check below.
        PrecacheMonsters ??= CountBattleMonsters(DgType);
        if (PrecacheMonsters is not { Count: > 0 } monsters)
            return;

        SoundManager.Instance.CreateMonsterPool(monsters);
        ParticleEffectManager.Instance.CreateMonsterPool(monsters);
    }

    /// <summary>The monsters of a list of sectors, by way of their spawn groups.</summary>
    public static Dictionary<int, int> CollectMonsters(IReadOnlyList<int> sectorIds)
    {
        var counts = new Dictionary<int, int>();
        foreach (var sectorId in sectorIds.Where(id => id > 0))
        {
            if (MapSectorDataManager.Instance.Get(sectorId) is not { } sector)
                continue;

            // Groups join in their listed order, and the order matters: Merge either adds to the
            // count so far or takes the larger of the two. Ids of zero or less are skipped as
            // empty slots.
            foreach (var groupId in sector.spawn_group.Where(id => id > 0))
                Merge(counts, MapSpawnGroupDataManager.Instance.Get(groupId));
        }

        return counts;
    }

    public static Dictionary<int, int>? CollectStageMonsters(TowerOfChallengeStageData? stage)
    {
        if (stage is null)
            return null;

        var counts = new Dictionary<int, int>();
        foreach (var groupId in stage.spawn_group.Where(id => id >= 1))
            Merge(counts, MapSpawnGroupDataManager.Instance.Get(groupId));

        return counts;
    }

    public IEnumerator PrecacheMonster(bool isNetwork)
    {
        if (PrecacheMonsters is not { Count: > 0 } monsters)
            yield break;

        yield return StartRoutine(CreateUnitPooling(monsters, isNetwork));
    }

    /// <summary>Makes the cached monsters, one a frame, under this object.</summary>
    public IEnumerator CreateUnitPooling(Dictionary<int, int> info, bool isNetwork)
    {
        foreach (var (code, count) in info)
        {
            for (var i = 0; i < count; i++)
            {
                var monster = GameUnitManager.Instance.CreateMonster("", code, isNetwork, true);
                // A monster that could not be made is passed over without spending a frame, and
                // the loop goes on to the next copy.
                if (monster.OrNull() is null)
                    continue;

                monster!.GameObject.Name = string.Format(CachedNameFormat, monster.GameObject.Name, CachedMark);
                // The world pose is not kept, so the monster's local pose is now read relative to
                // this object.
                monster.Transform.SetParent(Transform, keepWorldPose: false);
                GameUnitManager.Instance.SetCache(monster);
                yield return null;
            }
        }
    }

    private static Dictionary<int, int>? CountBattleMonsters(DungeonType type)
    {
        switch (type)
        {
            case DungeonType.ChallengeTower:
                var tower = VData.Instance.ChallengeTower;
                var stages = TowerOfChallengeDataManager.Instance.Get(tower.ChallengeTowerIndex)?.stage_list;
                // StageNo2Climb counts from one: stage 3 reads index 2. With 10 stages, a value of
                // 11 gives 10 >= 10, so a climb past the last stage has nothing to precache.
                if (stages is not { Count: > 0 } || tower.StageNo2Climb - 1 >= stages.Count)
                    return null;

                var stage = TowerOfChallengeStageDataManager.Instance.Get(stages[tower.StageNo2Climb - 1]);
                return stage is null ? null : CollectStageMonsters(stage);
            case DungeonType.Raid:
                var raid = RaidDataManager.Instance.Get(VData.Instance.Raid.RaidIdx);
                return raid is null ? null : CollectMonsters(raid.chapter_sector_group);
            case DungeonType.Scenario:
                var chapter = MapChapterDataManager.Instance.Get(VData.Instance.Dungeon.chapterIdx);
                return chapter is null ? null : CollectMonsters(chapter.chapter_sector_group);
            default:
                return null;
        }
    }

    // One group's monsters join the count: a wave that holds its sector replaces, others come on top.
    private static void Merge(Dictionary<int, int> counts, MapSpawnGroupData? group)
    {
        if (group is null)
            return;

        // Each entry of the group stands for one monster, so three entries with index 7 give a
        // count of 3 for monster 7.
        var groupCounts = group
            .mob_spawn_group.Where(spawn => spawn.spawnMonsterIndex > 0)
            .GroupBy(spawn => spawn.spawnMonsterIndex)
            .ToDictionary(spawns => spawns.Key, spawns => spawns.Count());
        foreach (var (code, count) in groupCounts)
        {
            // With 3 known and 2 in this group, a group with sector_clear_bool set leaves 3, the
            // larger, while any other group makes it 5.
            if (!counts.TryGetValue(code, out var known))
                counts[code] = count;
            else
                counts[code] = group.sector_clear_bool ? Math.Max(known, count) : known + count;
        }
    }
}
