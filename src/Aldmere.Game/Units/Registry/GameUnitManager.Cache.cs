/*
 * Moves units between the registry and the lists of sleeping units, which are kept by unit type.
 * SetCache files a unit there, and TakeCached wakes a matching one and hands it out. A unit taken
 * out is active but not registered, so the caller must pass it to Add under a new id.
 */
namespace Aldmere;

public partial class GameUnitManager
{
    /// <summary>Keeps a unit asleep for reuse: out of the registry, without an id.</summary>
    public void SetCache(GameUnit unit)
    {
        if (unit.Status is { } status)
        {
            // Must come before the id is overwritten, because the registry finds the unit by that
            // id.
            UnregisterUnit(status.ID);
            status.SetID(CacheID);
        }

        unit.GameObject.SetActive(false);
        ListOf(CacheUnitsDic, unit.UnitType).Add(unit);
    }

    /// <summary>A cached monster of that table row, woken up; the newest one first.</summary>
    public MonsterUnit? GetMonsterCache(int code) =>
        TakeCached<MonsterUnit>(GameUnitType.Monster, monster => monster.MobStatus.TableInfo?.id == code);

    public GuildWarUnit? GetGuildWarObjCache(int code) =>
        TakeCached<GuildWarUnit>(GameUnitType.GuildWarTower, tower => tower.MobStatus.TableInfo?.id == code);

    public void RemoveAllCache()
    {
        foreach (var list in CacheUnitsDic.Values)
        {
            for (var index = list.Count - 1; index >= 0; index--)
                DestroyUnit(list[index]);
        }

        CacheUnitsDic.Clear();
    }

    private T? TakeCached<T>(GameUnitType type, Func<T, bool> matches)
        where T : GameUnit
    {
        if (!CacheUnitsDic.TryGetValue(type, out var list))
            return null;

        for (var index = list.Count - 1; index >= 0; index--)
        {
            // Entries whose object has been destroyed meanwhile are passed over.
            if (list[index].OrNull() is not T unit || !matches(unit))
                continue;

            // The loop ends with this removal, so the shifted indexes do not matter.
            list.RemoveAt(index);
            unit.GameObject.SetActive(true);
            return unit;
        }

        return null;
    }
}
