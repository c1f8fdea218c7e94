namespace Aldmere;

// The deaths of a wave's monsters, one handled a frame: its gold, its clear, and a boss's end of the chapter.
public sealed partial class SpawnGroupState
{
    private const int DropRolls = 10000;

    /// <summary>Every wave but a beaten one that held its sector queues each monster's death.</summary>
    public void CheckRemoveUnit(GameUnit? unit)
    {
        if (unit is not MonsterUnit monster)
            return;

        if (!IsClear || SpawnInfo is not { sector_clear_bool: true })
            DiedMonsterQueue.Enqueue(monster);
    }

    public void CheckClear(MonsterUnit unit)
    {
        var id = unit.MobStatus.TableInfo?.id ?? 0;
        if (!SpawnUnits.Remove(unit))
            return;

        SetDropGold(unit);
        var cleared =
            !IsGhostGroup && SpawnInfo is { die_mob_index: >= 1 } row && row.die_mob_index == id || IsAllMonsterDied();
        if (unit.MobStatus.IsBossObject() && DungeonManager.DungeonType != DungeonType.Daily)
            PostDiedBoss(unit);

        if (cleared && !IsClear)
            OnClear();
    }

    public void OnClear()
    {
        SpawnCool = null;
        IsClear = true;
        if (OnSpawnGroup is null || SpawnInfo is not { } row)
            return;

        if (row.die_mob_call_spawn > 0)
            OnSpawnGroup(row.die_mob_call_spawn, IsNetwork);

        foreach (var next in row.after_spawn_group)
            OnSpawnGroup(next, IsNetwork);
    }

    /// <summary>Gold is shown where the monster fell and counts once it reaches the counter.</summary>
    public void SetDropGold(MonsterUnit unit)
    {
        if (unit.MobStatus.TableInfo is not { } row)
            return;

        if (Rng.Range(0, DropRolls) >= row.gold_drop_rate)
            return;

        var value = Rng.Range(row.gold_drop_min, row.gold_drop_max);
        if (GameMain.IsValid())
            GameMain.Instance.CreateGoldEffect(unit.Transform.Position, value);
    }

    /// <summary>A boss's death wins the dungeon and clears every sector.</summary>
    public void PostDiedBoss(MonsterUnit unit)
    {
        if (DungeonManager.IsValid())
            DungeonManager.Instance.SetClear(true);

        if (SpawnInfo is { spawn_boss_camera_bool: true })
            UIManager.Instance.bossDeathCameraStart();

        GameStateManager.SendEventMessage("ClearChapter", unit);
    }

    /// <summary>A monster changing phase calls its wave again.</summary>
    public void PhaseSummon(int groupId)
    {
        if (SpawnInfo is not null && SpawnInfo.id == groupId)
            StartSpawn(0);
    }

    /// <summary>A summoning skill calls its wave again, up to its count of the living.</summary>
    public void SkillSummon(SkillHitDataData? hit)
    {
        if (hit is not null && SpawnInfo is not null && hit.summon_group == SpawnInfo.id)
            StartSpawn(hit.summon_check_monster);
    }
}
