/*
 * Fills a wave with its monsters in a routine that StartSpawn runs on the owner. SetSpawn creates
 * each listed monster, adds it to SpawnUnits and places it either where the row says or around the
 * hero. A full walk of the list then calls the follow-up wave and sets IsSpawnEnd, which
 * IsAllMonsterDied needs before an empty SpawnUnits counts as beaten.
 */
namespace Aldmere;

// The spawn routine: one monster per entry, the ones at random spots around the hero one a frame.
public sealed partial class SpawnGroupState
{
    private const float SameSpotSquared = 1e-10f;

    /// <summary>Spawns the wave's list; with a limit, it stops at the entry where the living would pass it.</summary>
    public IEnumerator SetSpawn(int summonLimit)
    {
        if (SpawnInfo is not { } row)
            yield break;

        var aliveCount = summonLimit >= 1 ? GetAliveUnitCount() : 0;
        for (var i = 0; i < row.mob_spawn_group.Count; i++)
        {
            var entry = row.mob_spawn_group[i];
            if (entry == default || entry.spawnMonsterIndex < 1)
                continue;

            // With a limit of 5 and 3 alive, indexes 0 and 1 may spawn and index 2 ends the
            // routine. Skipped entries use up the limit too, as the index is compared. Ending here
            // calls no follow-up wave and leaves IsSpawnEnd as it was.
            if (summonLimit >= 1 && i >= summonLimit - aliveCount)
                yield break;

            if (DungeonManager.Instance.CreateMonster(entry.spawnMonsterIndex, IsNetwork) is not { } unit)
                continue;

            // CheckClear removes one occurrence per death, so a monster listed twice would keep
            // the list from emptying.
            if (!SpawnUnits.Contains(unit))
                SpawnUnits.Add(unit);

            var spot = RandomSpot(row);
            if (Vector3.DistanceSquared(spot, Vector3.Zero) < SameSpotSquared)
            {
                unit.Transform.Position = row.spawn_box_pos + entry.spawnPos;
                unit.Transform.Rotation = Quaternion.Euler(entry.spawnRot);
            }
            else
            {
                unit.Transform.Position = spot;
                unit.SetRotationToTarget(GameUnitManager.Instance.Avatar, false);
                yield return null;
            }

            AfterSpawn(unit, entry);
        }

        // This wave comes when spawning ends, whereas those in after_spawn_group wait until this
        // one is beaten.
        if (OnSpawnGroup is not null && row.call_spawn_after_finish >= 1)
            OnSpawnGroup(row.call_spawn_after_finish, IsNetwork);

        SetSpawnTutorial();
        IsSpawnEnd = true;
    }

    /// <summary>Tells the tutorials which monsters came.</summary>
    public void SetSpawnTutorial() => CutsceneManager.SendEventMessage("OpenTutorialDungeonSpawn", SpawnUnits);

    // Zero when the row places its monsters itself, or when no direction around the hero is free.
    private Vector3 RandomSpot(MapSpawnGroupData row)
    {
        if (!row.spawn_box_type_bool || !GameUnitManager.IsValid())
            return Vector3.Zero;

        if (GameUnitManager.Instance.Avatar.OrNull() is not { } avatar)
            return Vector3.Zero;

        var spot = GameUtility.GetRandomSpawnPosition(
            avatar.Transform,
            row.spawn_check_radius,
            AvoidAroundSpawnLayerMask
        );
        if (!spot.Approximately(Vector3.Zero))
            return spot;

        // The second try reaches further by the widest monster, the new one included: a radius of
        // 1.5 adds 150 to a row value of 300 and gives 450.
        var wider = GetMaxMonsterRadius() + row.spawn_check_radius;
        return GameUtility.GetRandomSpawnPosition(avatar.Transform, wider, AvoidAroundSpawnLayerMask);
    }

    private void AfterSpawn(MonsterUnit unit, SpawnData entry)
    {
        unit.Status?.UpdateHUD(unit);
        if (
            DungeonManager.DungeonType == DungeonType.Daily
            && VData.Instance.DailyDungeon.SelectDailyTable is { clear_monster: >= 1 } daily
            && daily.clear_monster == entry.spawnMonsterIndex
        )
            GameStateManager.SendEventMessage("SetDailyDungeonClearMonster", unit);

        if (unit.MobStatus.IsBossObject() && SpawnInfo is { spawn_boss_camera_bool: true } row)
            DungeonManager.Instance.OnStartBossBattle(row, unit);
    }
}
